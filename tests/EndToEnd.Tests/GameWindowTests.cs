using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

[Collection(OneWindowAtATime.Name)]
public sealed class GameWindowTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    public void Dispose() => _dir.Dispose();

    [ScreenTheory]
    [InlineData("--level", "0")]
    [InlineData("--autoplay", "--level", "3")]
    public void TheGameInAWindowDrawsTheLevelAndWritesTheScreenshot(params string[] play)
    {
        var file = _dir.File("shot.png");
        var args = play.Concat(["--frames", "300", "--screenshot", file, "--screenshot-frame", "240", "--data-dir", _dir.Path]).ToArray();
        ProcessResult r;
        using (new VirtualScreen(1280, 1024)) r = GameRun.Of(args);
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
        var record = _dir.File("window.record");
        ProcessResult recorded;
        using (new VirtualScreen(1280, 1024)) recorded = GameRun.Of([.. play, "--frames", "450", "--data-dir", _dir.Path, "--record", record]);
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");

        var replayed = GameRun.Of("--headless", "--replay", record);

        // Status 0: every fingerprint the window run kept, once a second, matched the headless replay.
        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Contains("level-end: counter=0 result=win", recorded.StdOut);
        Assert.Equal(recorded.StdOut, replayed.StdOut);
    }
}
