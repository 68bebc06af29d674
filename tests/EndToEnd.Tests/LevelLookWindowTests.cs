using EndToEnd.Tests.Gallery;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

/// <summary>The game's own window, shot at the sizes a player uses: black at the very start, then the level under solid HUD plates in the corners.</summary>
public sealed class LevelLookWindowTests
{
    private static Raylib_cs.Image Shot(int width, int height, int frame, params string[] play)
    {
        var dir = GameProcess.NewDataDir();
        var file = Path.Combine(dir, "shot.png");
        var args = play.Concat(["--window", $"{width}x{height}", "--frames", $"{frame + 1}", "--screenshot", file, "--screenshot-frame", $"{frame}", "--data-dir", dir]).ToArray();
        using var screen = new VirtualScreen(2000, 2000);
        var r = GameProcess.RunOn(screen.Display, args);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var shot = Rl.LoadImage(file);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }

    [ScreenTheory]
    [InlineData("0")]
    [InlineData("3")]
    public void The_first_frame_is_black_not_a_stand_in_scene(string level)
    {
        var shot = Shot(540, 960, 1, "--level", level);
        try
        {
            var lit = 0;
            for (var y = 0; y < shot.Height; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
            {
                var c = Rl.GetImageColor(shot, x, y);
                if (c.R + c.G + c.B > 30) lit++;
            }
            Assert.True(lit == 0, $"{lit} lit samples on the first frame");
        }
        finally
        {
            Rl.UnloadImage(shot);
        }
    }

    [ScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void In_play_the_level_fills_the_window_under_dark_plates_in_its_top_corners(int width, int height)
    {
        var shot = Shot(width, height, 120, "--autoplay", "--level", "1");
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < height; y += 4)
            for (var x = 0; x < width; x += 4)
            {
                var c = Rl.GetImageColor(shot, x, y);
                colours.Add((c.R, c.G, c.B));
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the level was not drawn");
            // Just inside each plate's outer corner (the HUD sits 14 by 12 reference units from the window's corners).
            var scale = MathF.Min(width / 720f, height / 1280f);
            var inset = (int)(26 * scale);
            foreach (var x in new[] { inset, width - 1 - inset })
            {
                var c = Rl.GetImageColor(shot, x, inset);
                Assert.True(c.R + c.G + c.B < 120, $"no dark plate at ({x}, {inset}) in {width} x {height}: {c.R},{c.G},{c.B}");
            }
        }
        finally
        {
            Rl.UnloadImage(shot);
        }
    }
}
