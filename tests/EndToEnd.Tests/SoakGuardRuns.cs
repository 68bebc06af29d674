using SlayerCamp.Game;

namespace EndToEnd.Tests;

/// <summary>The autoplay soak of each guarded seed and starting level, side by side, each game in a world of its own.</summary>
public sealed class SoakGuardRuns() : RunsSideBySide<(int Seed, int StartCounter, int Frames), (bool Ended, int Levels, string? Stall)>(Guarded, Play)
{
    private const double LevelLimit = 180;

    // Seeds and starting levels on which survivors once piled up at repaired generators, or the
    // Slayer stayed wedged, within this many frames.
    private static readonly (int Seed, int StartCounter, int Frames)[] Guarded = [(15, 0, 18_000), (28, 3, 18_000), (11, 3, 18_000), (17, 4, 18_000)];

    public static TheoryData<int, int, int> Cases
    {
        get
        {
            var cases = new TheoryData<int, int, int>();
            foreach (var (seed, startCounter, frames) in Guarded) cases.Add(seed, startCounter, frames);
            return cases;
        }
    }

    private static (bool, int, string?) Play((int Seed, int StartCounter, int Frames) run)
    {
        using var host = SoakGuardTests.Game(run.Seed, run.StartCounter);
        using var soak = new AutoplaySoak(host.World, LevelLimit);
        var ended = soak.Run(run.Frames);
        return (ended, soak.Levels, soak.Stall);
    }
}
