/*
 * Judges the window runs that GameWindowRuns plays as separate game processes. The fixture starts
 * its three runs together when the first case needs them, and each test then waits only for the
 * result of its own. Runs that end in a screenshot are judged by the picture's size and colours,
 * the recorded one by replaying its file headless in this process and comparing what both printed.
 */
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

public sealed class GameWindowTests(GameWindowRuns runs) : IClassFixture<GameWindowRuns>
{
    [ScreenTheory]
    [MemberData(nameof(GameWindowRuns.Shots), MemberType = typeof(GameWindowRuns))]
    public void TheGameInAWindowDrawsTheLevelAndWritesTheScreenshot(string play)
    {
        var (r, folder) = runs.Of(play);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        using var shot = new Screenshot(Path.Combine(folder, GameWindowRuns.ScreenshotFile));
        Assert.Equal((540, 960), shot.Size);
        // Counts distinct RGB values on every 4th pixel of every 4th row: 540 by 960 gives 135 x
        // 240 = 32,400 samples.
        var colours = shot.SampledColours();
        Assert.True(colours > 200, $"only {colours} colours: the level was not drawn");
    }

    [ScreenFact]
    public void ARunRecordedInTheWindowReplaysHeadlessToTheSameWorld()
    {
        var (recorded, folder) = runs.Of(GameWindowRuns.Recorded);
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");

        var replayed = GameRun.Of("--headless", "--replay", Path.Combine(folder, GameWindowRuns.RecordFile));

        // Status 0: every fingerprint the window run kept, once a second, matched the headless replay.
        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        // The two tutorial levels end as one, at the second.
        Assert.Contains("level-end: counter=1 result=win", recorded.StdOut);
        Assert.Equal(recorded.StdOut, replayed.StdOut);
    }
}
