using System.Numerics;
using SlayerCamp.App.Gallery;
using SlayerCamp.Engine;
using SlayerCamp.Engine.Raylib;
using Rl = Raylib_cs.Raylib;
using EngineColor = SlayerCamp.Engine.Color;

namespace EndToEnd.Tests.Gallery;

[Collection(OneWindowAtATime.Name)]
public sealed class GalleryScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("slayer-gallery-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_gallery_draws_its_widgets_and_meshes_with_the_panel_where_the_canvas_puts_it(int width, int height)
    {
        var file = Path.Combine(_dir, $"gallery-{width}.png");
        using (var screen = new VirtualScreen(width + 64, height + 64))
        using (var world = new World(new WorldOptions { BuildList = [GalleryScene.Definition], ScreenWidth = width, ScreenHeight = height, RethrowScriptErrors = true }))
        using (world.Enter())
        {
            world.Boot();
            using var fonts = new FontLibrary();
            using var ui = new UiPainter(fonts);
            var status = WindowHost.Run(world, new WindowOptions
            {
                Width = width,
                Height = height,
                MaxFrames = 3,
                ScreenshotFrame = 3,
                ScreenshotFile = file,
                Overlays = [ui, new DevLogOverlay(fonts)],
            });
            Assert.Equal(0, status);
        }

        var shot = Rl.LoadImage(file);
        try
        {
            Assert.Equal((width, height), (shot.Width, shot.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < shot.Height; y += 3)
            for (var x = 0; x < shot.Width; x += 3)
            {
                var c = Rl.GetImageColor(shot, x, y);
                colours.Add((c.R, c.G, c.B));
            }
            Assert.True(colours.Count > 100, $"only {colours.Count} colours: the gallery was not drawn");

            var mapping = CanvasMapping.ForScreen(width, height);
            AssertClose(GalleryScene.PanelColor, PixelAt(shot, mapping.ToScreen(GalleryScene.PanelProbe)), "the top panel");
            AssertClose(GalleryScene.Background, PixelAt(shot, mapping.ToScreen(new Vector2(10, 1265))), "the background");
            var meshCentre = PixelAt(shot, mapping.ToScreen(new Vector2(40, GalleryScene.MeshStripCentreY)));
            Assert.False(IsClose(GalleryScene.Background, meshCentre), "no mesh where the first mesh of the strip should be");
        }
        finally
        {
            Rl.UnloadImage(shot);
        }
    }

    private static Raylib_cs.Color PixelAt(Raylib_cs.Image image, Vector2 screenPoint) =>
        Rl.GetImageColor(image, (int)screenPoint.X, image.Height - 1 - (int)screenPoint.Y);

    private static bool IsClose(EngineColor expected, Raylib_cs.Color actual) =>
        MathF.Abs(expected.r * 255f - actual.R) <= 3 && MathF.Abs(expected.g * 255f - actual.G) <= 3 && MathF.Abs(expected.b * 255f - actual.B) <= 3;

    private static void AssertClose(EngineColor expected, Raylib_cs.Color actual, string what) =>
        Assert.True(IsClose(expected, actual), $"{what}: expected {expected} but the screenshot has ({actual.R}, {actual.G}, {actual.B})");
}
