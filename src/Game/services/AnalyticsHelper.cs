namespace SlayerCamp.Game;

/// <summary>
/// Progression analytics (start, complete and fail of numbered levels) and the social SDK's app activation.
/// The progression number is its own counter, "AH_GA_Level", raised only by a completed level.
/// </summary>
public static class AnalyticsHelper
{
    public const string LevelKey = "AH_GA_Level";
    private const string Category = "Analytics";

    /// <summary>Whether a start was reported that no complete or fail has answered yet; kept per world.</summary>
    private static readonly WorldSlot<bool> LevelWasStarted = new();

    internal static bool _levelWasStarted
    {
        get => LevelWasStarted.Value;
        private set => LevelWasStarted.Value = value;
    }

    private static WorldServices Services => World.Current.Services;

    private static string LevelName => $"Level_{PlayerPrefs.GetInt(LevelKey, 1)}";

    public static void Init()
    {
        Services.Progression.Initialize();
        var social = Services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Initialize(social.ActivateApp);
        DevLog("Init");
    }

    public static void StartLevel()
    {
        _levelWasStarted = true;
        DevLog($"StartLevel {LevelName}");
        Services.Progression.AddProgressionEvent(ProgressionStatus.Start, "Game", LevelName);
    }

    public static void CompleteLevel()
    {
        if (!_levelWasStarted) return;
        var name = LevelName;
        DevLog($"CompleteLevel {name}");
        Services.Progression.AddProgressionEvent(ProgressionStatus.Complete, "Game", name);
        PlayerPrefs.SetInt(LevelKey, PlayerPrefs.GetInt(LevelKey, 1) + 1);
        PlayerPrefs.Save();
        _levelWasStarted = false;
    }

    public static void FailLevel()
    {
        if (!_levelWasStarted) return;
        DevLog($"FailLevel {LevelName}");
        Services.Progression.AddProgressionEvent(ProgressionStatus.Fail, "Game", LevelName);
        _levelWasStarted = false;
    }

    private static void DevLog(string title) => Log.Info($"{Category}: {title}");
}
