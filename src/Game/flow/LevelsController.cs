namespace SlayerCamp.Game;

/// <summary>Turns the level counter into a level number (looping from <see cref="levelOffset"/>) and hands loading to its provider.</summary>
public sealed class LevelsController : MonoSingleton<LevelsController>
{
    public int levelOffset;
    public event Action? OnLevelLoadingStart;
    public event Action? OnLevelLoaded;
    private ILevelProvider? levelProvider;

    public int LevelsCount => levelProvider?.LevelsCount ?? 0;

    protected override void Awake()
    {
        base.Awake();
        levelProvider = GetComponent<ILevelProvider>();
        if (levelProvider is null)
        {
            Log.Warning("Провайдер не выбран! Так это не работает", this);
            return;
        }
        levelProvider.OnLevelLoaded += TriggerEvent;
    }

    protected override void Start() => GameC.Instance.OnLevelStartLoading += LoadLevel;

    protected override void OnDestroy()
    {
        if (levelProvider is not null) levelProvider.OnLevelLoaded -= TriggerEvent;
        if (GameC.HasInstance) GameC.Instance.OnLevelStartLoading -= LoadLevel;
    }

    /// <summary>Level number for a counter: the counter itself below the level count, then cycling through offset..count-1.</summary>
    public static int LevelNumberFor(int counter, int levelsCount, int offset)
    {
        if (counter < levelsCount) return counter;
        var loop = levelsCount - offset;
        // An empty loop range (offset at the count) replays the last level.
        if (loop <= 0) return levelsCount - 1;
        return offset + (counter - offset) % loop;
    }

    private void LoadLevel(int levelNumber)
    {
        OnLevelLoadingStart?.Invoke();
        // Only the debug console can set a negative counter; it plays the first level.
        var number = LevelNumberFor(Math.Max(0, levelNumber), LevelsCount, levelOffset);
        levelProvider?.LoadLevel(number);
    }

    public void LoadMeta()
    {
        OnLevelLoadingStart?.Invoke();
        levelProvider?.LoadMeta();
    }

    private void Reload()
    {
        OnLevelLoadingStart?.Invoke();
        levelProvider?.Reload();
    }

    private void TriggerEvent() => OnLevelLoaded?.Invoke();
}
