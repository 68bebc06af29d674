using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// Owns the saved state for the whole run: reads it from the preferences under <see cref="DataKey"/> when
/// created, and writes the whole document back at once on every request.
/// </summary>
public sealed class SaveLoadSystem : MonoSingleton<SaveLoadSystem>
{
    public const string DataKey = "Data";

    public SaveLoadData Data { get; private set; } = null!;

    /// <summary>Length of the countdown that follows each write.</summary>
    public float saveDelay = 1f;

    private float delay;
    private bool needSave;
    private Coroutine? _countdown;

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

    private static SaveLoadData Load()
    {
        var text = PlayerPrefs.GetString(DataKey, "");
        if (text.Length == 0) return new SaveLoadData();
        var data = SaveDocument.Read(text, out var problems);
        if (problems.Count > 0) ReportDamage(text, problems);
        return data;
    }

    // The next write replaces the stored text, so it is kept aside first: nothing the player had is lost.
    private static void ReportDamage(string text, IReadOnlyList<string> problems)
    {
        var kept = World.Current.Preferences.KeepDamagedValue(text);
        var where = kept is null ? "the preferences are in memory only, so it was not kept" : $"kept the stored text as {kept}";
        Log.Warning($"Saved state \"{DataKey}\" is damaged: {string.Join("; ", problems)}. Used the defaults there; {where}.");
    }

    private void SaveData()
    {
        if (Data is null) return;
        PlayerPrefs.SetString(DataKey, SaveDocument.Write(Data));
        needSave = false;
        RestartCountdown();
    }

    private void RestartCountdown()
    {
        if (!gameObject.activeInHierarchy) return;
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        delay = saveDelay;
        while (delay > 0f)
        {
            yield return null;
            delay -= Time.deltaTime;
        }
        delay = 0f;
        _countdown = null;
        if (needSave) SaveData();
    }
}
