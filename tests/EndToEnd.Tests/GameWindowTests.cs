using EndToEnd.Tests.Gallery;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

[Collection(NativeWindowCollection.Name)]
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
        using var screen = new VirtualScreen(1280, 1024);
        var r = GameProcess.RunOn(screen.Display, args);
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
