namespace EndToEnd.Tests;

/// <summary>The autoplay run of every layout, side by side, each to its first level end; the preferences stay in memory.</summary>
public sealed class AutoplayRuns() : RunsSideBySide<int, string>(LevelNumbers, Play)
{
    private static readonly int[] LevelNumbers = [0, 1, 2, 3, 4, 5, 6, 7];

    public static TheoryData<int> Levels => new(LevelNumbers);

    private static string Play(int level) =>
        GameRun.Until(LevelPlayTests.LevelEnd().IsMatch, 7200, "a level end within 2 minutes of play", "--headless", "--autoplay", "--level", $"{level}");
}
