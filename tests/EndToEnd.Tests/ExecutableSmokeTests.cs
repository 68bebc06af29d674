using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>The built executable itself, once: it starts, plays a level through to its end, prints it and saves.</summary>
public sealed class ExecutableSmokeTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TheRealGamePlaysALevelPrintsItsEndAndPlaysTheSameAsInProcess()
    {
        string[] args = ["--headless", "--autoplay", "--level", "0", "--frames", "1200", "--seed", "7"];
        var child = GameProcess.Run([.. args, "--data-dir", _dir.Path]);
        Assert.True(child.ExitCode == 0, child.StdErr);
        Assert.Matches(LevelPlayTests.LevelEnd(), child.StdOut);
        Assert.True(File.Exists(_dir.File("prefs.json")), "nothing saved");

        using var again = new TempDirectory("slayer-camp-e2e-");
        Assert.Equal(child.StdOut, GameRun.Of([.. args, "--data-dir", again.Path]).StdOut);
    }
}
