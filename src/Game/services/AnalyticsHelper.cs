namespace SlayerCamp.Game;

/// <summary>Progression analytics: start, complete and fail of numbered levels.</summary>
public static class AnalyticsHelper
{
    private const string LevelKey = "AH_GA_Level";

    public static void Init() => Log.Info("Progression analytics initialised");

    public static void StartLevel() => Report("Start");

    public static void CompleteLevel() => Report("Complete");

    public static void FailLevel() => Report("Fail");

    private static void Report(string status) =>
        Log.Info($"progression {status} Game/Level_{PlayerPrefs.GetInt(LevelKey, 1)}");
}
