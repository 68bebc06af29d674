using EndToEnd.Tests.Gallery;
using SlayerCamp.Tests.Shared;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

public sealed class GameWindowTests
{
    [ScreenTheory]
    [InlineData("--level", "0")]
    [InlineData("--autoplay", "--level", "3")]
    public void TheGameInAWindowDrawsTheLevelAndWritesTheScreenshot(params string[] play)
    {
        var dir = GameProcess.NewDataDir();
        var file = Path.Combine(dir, "shot.png");
        var args = play.Concat(["--frames", "300", "--screenshot", file, "--screenshot-frame", "240", "--data-dir", dir]).ToArray();
        // The window opens in the game's process, so this process's DISPLAY is left alone.
        using var server = new XvfbServer(1280, 1024);
        var r = GameProcess.RunOn(server.Display, args);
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
