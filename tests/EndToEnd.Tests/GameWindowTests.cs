using EndToEnd.Tests.Gallery;

namespace EndToEnd.Tests;

public sealed class GameWindowTests(GameWindowRuns runs) : IClassFixture<GameWindowRuns>
{
    [ScreenTheory]
    [MemberData(nameof(GameWindowRuns.Ways), MemberType = typeof(GameWindowRuns))]
    public void TheGameInAWindowDrawsTheLevelAndWritesTheScreenshot(string play)
    {
        var (r, file) = runs.Of(play);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        using var shot = new Screenshot(file);
        Assert.Equal((540, 960), shot.Size);
        var colours = shot.SampledColours();
        Assert.True(colours > 200, $"only {colours} colours: the level was not drawn");
    }

    [ScreenTheory]
    [InlineData("--autoplay", "--level", "0")]
    public void ARunRecordedInTheWindowReplaysHeadlessToTheSameWorld(params string[] play)
    {
        var dir = GameProcess.NewDataDir();
        var record = Path.Combine(dir, "window.record");
        using var screen = new VirtualScreen(1280, 1024);
        var recorded = GameProcess.RunOn(screen.Display, [.. play, "--frames", "900", "--data-dir", dir, "--record", record]);
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");

        var replayed = GameProcess.Run("--headless", "--replay", record);

        // Status 0: every fingerprint the window run kept, once a second, matched the headless replay.
        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Contains("level-end: counter=0 result=win", recorded.StdOut);
        Assert.Equal(recorded.StdOut, replayed.StdOut);
    }
}
