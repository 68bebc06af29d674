namespace EndToEnd.Tests;

/// <summary>
/// The autoplay run of every layout, all started at once with the first case that needs one: each is a
/// process of its own, while xunit runs the cases of one class one after another.
/// </summary>
public sealed class AutoplayRuns
{
    private static readonly int[] LevelNumbers = [0, 1, 2, 3, 4, 5, 6, 7];

    private readonly Dictionary<int, Task<GameProcess.Result>> _runs = LevelNumbers.ToDictionary(
        level => level,
        level => Task.Run(() => GameProcess.Run("--headless", "--autoplay", "--level", $"{level}", "--frames", "7200", "--data-dir", GameProcess.NewDataDir())));

    public static TheoryData<int> Levels => new(LevelNumbers);

    public GameProcess.Result Of(int level) => _runs[level].GetAwaiter().GetResult();
}
