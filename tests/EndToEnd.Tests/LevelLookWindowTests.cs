using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>The game's own window at the sizes a player uses: black at the very start, then the level under solid HUD plates in the corners.</summary>
public sealed class LevelLookWindowTests(LevelLookShots shots) : IClassFixture<LevelLookShots>
{
    private Screenshot Shot(LevelLookShots.Shot shot)
    {
        var (r, file) = shots.Of(shot);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var image = new Screenshot(file);
        Assert.Equal((shot.Width, shot.Height), image.Size);
        return image;
    }

    [ScreenTheory]
    [InlineData("0")]
    [InlineData("3")]
    public void The_first_frame_is_black_not_a_stand_in_scene(string level)
    {
        using var shot = Shot(LevelLookShots.FirstFrame(level));

        var lit = shot.Samples().Count(c => c.R + c.G + c.B > 30);
        Assert.True(lit == 0, $"{lit} lit samples on the first frame");
    }

    [ScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void In_play_the_level_fills_the_window_under_dark_plates_in_its_top_corners(int width, int height)
    {
        using var shot = Shot(LevelLookShots.InPlay(width, height));

        var colours = shot.SampledColours();
        Assert.True(colours > 200, $"only {colours} colours: the level was not drawn");
        // Just inside each plate's outer corner (the HUD sits 14 by 12 reference units from the window's corners).
        var scale = MathF.Min(width / 720f, height / 1280f);
        var inset = (int)(26 * scale);
        foreach (var x in new[] { inset, width - 1 - inset })
        {
            var c = shot[x, inset];
            Assert.True(c.R + c.G + c.B < 120, $"no dark plate at ({x}, {inset}) in {width} x {height}: {c.R},{c.G},{c.B}");
        }
    }
}
