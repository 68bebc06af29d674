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
}
