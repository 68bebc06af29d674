using EndToEnd.Tests.Gallery;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

public sealed class GameWindowTests(GameWindowRuns runs) : IClassFixture<GameWindowRuns>
{
    [ScreenTheory]
    [MemberData(nameof(GameWindowRuns.Ways), MemberType = typeof(GameWindowRuns))]
    public void TheGameInAWindowDrawsTheLevelAndWritesTheScreenshot(string play)
    {
        var (r, file) = runs.Of(play);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var shot = Rl.LoadImage(file);
        try
        {
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < shot.Height; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
            {
                var c = Rl.GetImageColor(shot, x, y);
                colours.Add((c.R, c.G, c.B));
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the level was not drawn");
        }
        finally
        {
            Rl.UnloadImage(shot);
        }
    }
}
