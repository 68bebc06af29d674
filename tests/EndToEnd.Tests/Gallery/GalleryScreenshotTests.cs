using System.Numerics;
using Raylib_cs;
using SlayerCamp.App.Gallery;
using SlayerCamp.Engine;
using SlayerCamp.Engine.Raylib;
using Rl = Raylib_cs.Raylib;
using EngineColor = SlayerCamp.Engine.Color;

namespace EndToEnd.Tests.Gallery;

public sealed class GalleryScreenshotTests
{
    [ScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_gallery_draws_its_widgets_with_the_panel_where_the_canvas_puts_it(int width, int height)
    {
        using var screen = new VirtualScreen(width + 64, height + 64);
        using var world = new World(new WorldOptions { BuildList = [GalleryScene.Definition], ScreenWidth = width, ScreenHeight = height, RethrowScriptErrors = true });
        world.Boot();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(width, height, "gallery test");
        Assert.True(Rl.IsWindowReady(), "the window did not open on the virtual screen");
        Raylib_cs.Image shot;
        try
        {
            // The painter's textures and fonts must go while the window still exists.
            using var painter = new UiPainter();
            shot = DrawFrames(world, painter, frames: 3);
        }
        finally
        {
            Rl.CloseWindow();
        }

        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < shot.Height; y += 3)
        for (var x = 0; x < shot.Width; x += 3)
        {
            var c = Rl.GetImageColor(shot, x, y);
            colours.Add((c.R, c.G, c.B));
        }
        var mapping = CanvasMapping.ForScreen(width, height);
        var panel = PixelAt(shot, mapping.ToScreen(GalleryScene.PanelProbe));
        var backdrop = PixelAt(shot, mapping.ToScreen(new Vector2(10, 1265)));
        Rl.UnloadImage(shot);

        Assert.True(colours.Count > 100, $"only {colours.Count} colours: the gallery was not drawn");
        AssertClose(GalleryScene.PanelColor, panel, "the top panel");
        AssertClose(GalleryScene.Background, backdrop, "the background");
    }

    private static Raylib_cs.Image DrawFrames(World world, UiPainter painter, int frames)
    {
        var run = new FrameDriver(world);
        for (var i = 1; ; i++)
        {
            run.Frame();
            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            painter.Paint(world);
            if (i == frames)
            {
                var image = Rl.LoadImageFromScreen();
                Rl.EndDrawing();
                return image;
            }
            Rl.EndDrawing();
        }
    }

    private static Raylib_cs.Color PixelAt(Raylib_cs.Image image, Vector2 screenPoint) =>
        Rl.GetImageColor(image, (int)screenPoint.X, image.Height - 1 - (int)screenPoint.Y);

    private static void AssertClose(EngineColor expected, Raylib_cs.Color actual, string what)
    {
        var e = (r: expected.r * 255f, g: expected.g * 255f, b: expected.b * 255f);
        var close = MathF.Abs(e.r - actual.R) <= 3 && MathF.Abs(e.g - actual.G) <= 3 && MathF.Abs(e.b - actual.B) <= 3;
        Assert.True(close, $"{what}: expected {expected} but the screenshot has ({actual.R}, {actual.G}, {actual.B})");
    }
}
