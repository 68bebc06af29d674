/*
 * Runs the gallery scene in a real window on a virtual X server, presses F2 once and judges the
 * saved screenshot by its pixel shades. The same steps run with development mode on and off, so
 * the second case shows that F2 leaves the picture alone there. The window must have closed before
 * the screenshot is read.
 */
using SlayerCamp.TestSupport;
using SlayerCamp.App.Gallery;
using SlayerCamp.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

[Collection(OneWindowAtATime.Name)]
public sealed class DevInspectorWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly TempDirectory _dir = new("slayer-inspector-");

    public void Dispose() => _dir.Dispose();

    [ScreenTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void F2_shows_the_inspector_over_the_lower_part_of_the_window_only_in_development_mode(bool dev)
    {
        var file = _dir.File($"inspector-{dev}.png");
        // The X server comes first because the window library finds it through DISPLAY; the usings
        // then dispose in reverse, so it outlives the window.
        using (var screen = new VirtualScreen(Width + 64, Height + 64))
        using (var world = new World(new WorldOptions { BuildList = [GalleryScene.Definition], ScreenWidth = Width, ScreenHeight = Height, RethrowScriptErrors = true }))
        using (world.Enter())
        {
            world.Boot();
            using var fonts = new FontLibrary();
            using var ui = new UiPainter(fonts);
            var status = WindowHost.Run(world, new WindowOptions
            {
                MaxFrames = 4,
                ScreenshotFrame = 4,
                ScreenshotFile = file,
                Dev = dev,
                BeforeFrame = PressF2AtFrame2,
                Overlays = [ui, new DevInspectorOverlay(fonts, dev)],
            });
            Assert.Equal(0, status);
        }

        var (dark, bright) = LowerPartShades(file);
        // One comparison covers both cases: the dark share must exceed 70% with dev and must not
        // without it.
        Assert.True((dark > 0.7f) == dev, $"dev {dev}: {dark:P0} of the lower part is dark");
        Assert.True(!dev || bright > 0.002f, $"no text on the panel ({bright:P2} bright)");
    }

    private static void PressF2AtFrame2(World world)
    {
        // FrameCount + 1 is the number of the coming frame, so F2 goes down for frame 2 and is
        // released for frame 3, before the shot on frame 4.
        if (world.Clock.FrameCount + 1 == 2) world.Input.PressKey(KeyCode.F2);
        else world.Input.ReleaseKey(KeyCode.F2);
    }

    // Shares of the pixels below the panel's top edge that are near black and near white.
    private static (float dark, float bright) LowerPartShades(string file)
    {
        var shot = Rl.LoadImage(file);
        try
        {
            int all = 0, dark = 0, bright = 0;
            // Every second pixel each way is enough: a 540 by 960 shot starts at row 441 and gives
            // 260 rows of 270 samples.
            for (var y = (int)(shot.Height * 0.46f); y < shot.Height; y += 2)
            for (var x = 0; x < shot.Width; x += 2)
            {
                var c = Rl.GetImageColor(shot, x, y);
                var level = (c.R + c.G + c.B) / 3;
                all++;
                if (level < 50) dark++;
                if (level > 190) bright++;
            }
            return (dark / (float)all, bright / (float)all);
        }
        finally
        {
            Rl.UnloadImage(shot);
        }
    }
}
