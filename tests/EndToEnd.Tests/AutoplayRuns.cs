namespace EndToEnd.Tests;

/// <summary>The autoplay run of every layout, side by side.</summary>
public sealed class AutoplayRuns() : RunsSideBySide<int, GameProcess.Result>(LevelNumbers, Play)
{
    private static readonly int[] LevelNumbers = [0, 1, 2, 3, 4, 5, 6, 7];

    public static TheoryData<int> Levels => new(LevelNumbers);

    private static GameProcess.Result Play(int level) =>
        GameProcess.Run("--headless", "--autoplay", "--level", $"{level}", "--frames", "7200", "--data-dir", GameProcess.NewDataDir());
}
