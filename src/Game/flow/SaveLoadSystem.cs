namespace SlayerCamp.Game;

/// <summary>
/// Owns the saved state for the whole run: reads it from the preferences under <see cref="DataKey"/> when
/// created, and writes the whole document back at once on every request.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The writer holds managed memory only; a write asked for while the game shuts down must still work.")]
public sealed class SaveLoadSystem : MonoSingleton<SaveLoadSystem>
{
    public const string DataKey = "Data";

    public SaveLoadData Data { get; private set; } = null!;

    /// <summary>Length of the countdown that follows each write.</summary>
    public float saveDelay = 1f;

    private float delay;
    private bool needSave;
    // The frame the running countdown began in, or -1; counted down in Update rather than by a routine, which every write would make anew.
    private int _countdownFrom = -1;
    // Kept from write to write: every change of a stored cell writes the whole document.
    private readonly SaveDocumentWriter _writer = new();

    /// <summary>
    /// Coins earned in the level being played, left out of the stored balance until the level is decided:
    /// quitting mid-level then costs that level's coins, as losing it would. The live balance holds them.
    /// </summary>
    public int LevelCoinsHeld { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Data = Load();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Writes the document now.</summary>
    public void Save() => SaveData();

    /// <summary>Writes the document now; the same as <see cref="Save"/>.</summary>
    public void ForceSave() => SaveData();

    /// <summary>Holds back coins just earned in an undecided level; call before they reach the balance.</summary>
    public void HoldLevelCoins(int coins) => LevelCoinsHeld = LevelCoinsHeld.PlusSaturated(coins);

    /// <summary>The level is decided or left: its coins count in the stored balance from now on.</summary>
    public void ReleaseLevelCoins()
    {
        if (LevelCoinsHeld == 0) return;
        LevelCoinsHeld = 0;
        Save();
    }

    private static SaveLoadData Load()
    {
        var store = World.Current.Preferences;
        if (!store.HasKey(DataKey)) return new SaveLoadData();
        if (!store.TryGetString(DataKey, out var text))
        {
            ReportDamage(store, ["it is not a text"]);
            return new SaveLoadData();
        }
        if (text.Length == 0) return new SaveLoadData();
        var data = SaveDocument.Read(text, out var problems);
        if (problems.Count > 0) ReportDamage(store, problems);
        return data;
    }

    // The next write replaces the stored text, so the original is kept aside first: nothing the player had is lost.
    private static void ReportDamage(PreferencesStore store, IReadOnlyList<string> problems)
    {
        var kept = store.KeepOriginal(DataKey);
        var where = kept is not null ? $"kept the original as {kept}"
            : store.FilePath is null ? "the preferences are in memory only, so it was not kept"
            : "no copy could be kept, so nothing is saved over it";
        Log.Warning($"Saved state \"{DataKey}\" is damaged: {string.Join("; ", problems)}. Used the defaults there; {where}.");
    }

    private void SaveData()
    {
        if (Data is null) return;
        PlayerPrefs.SetString(DataKey, SaveDocument.Write(Data, LevelCoinsHeld, _writer));
        needSave = false;
        RestartCountdown();
    }

    // A write during a countdown starts it over; its first step is taken in the next frame.
    private void RestartCountdown()
    {
        if (!gameObject.activeInHierarchy) return;
        delay = saveDelay;
        if (delay > 0f)
        {
            _countdownFrom = Time.frameCount;
            return;
        }
        EndCountdown();
    }

    protected override void Update()
    {
        if (_countdownFrom < 0 || Time.frameCount == _countdownFrom) return;
        delay -= Time.deltaTime;
        if (delay <= 0f) EndCountdown();
    }

    private void EndCountdown()
    {
        delay = 0f;
        _countdownFrom = -1;
        if (needSave) SaveData();
    }
}
