/*
 * Draws the gallery scene in a window on a virtual X server at two sizes and checks the third
 * frame's screenshot. A colour count shows that something was drawn; then single pixels are probed
 * at canvas positions, which CanvasMapping turns into screen points for the size under test. A
 * layout that scales wrongly therefore fails even when the picture is colourful.
 */
using SlayerCamp.TestSupport;
using System.Numerics;
using SlayerCamp.App.Gallery;
using SlayerCamp.Engine.Raylib;
using EngineColor = SlayerCamp.Engine.Mathematics.Color;

namespace EndToEnd.Tests.Gallery;

[Collection(OneWindowAtATime.Name)]
public sealed class GalleryScreenshotTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-gallery-");

    public void Dispose() => _dir.Dispose();

    [ScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_gallery_draws_its_widgets_and_meshes_with_the_panel_where_the_canvas_puts_it(int width, int height)
    {
        var file = _dir.File($"gallery-{width}.png");
        // The virtual screen is 64 pixels larger than the window each way, so the whole window
        // fits on it.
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

        using var shot = new Screenshot(file);
        Assert.Equal((width, height), shot.Size);
        var colours = shot.SampledColours(step: 3);
        Assert.True(colours > 100, $"only {colours} colours: the gallery was not drawn");

        var mapping = CanvasMapping.ForScreen(width, height);
        AssertClose(GalleryScene.PanelColor, PixelAt(shot, mapping.ToScreen(GalleryScene.PanelProbe)), "the top panel");
        AssertClose(GalleryScene.Background, PixelAt(shot, mapping.ToScreen(new Vector2(10, 1265))), "the background");
        // Only the absence of the background colour is checked here, so the mesh may have any
        // shade that differs from it by more than the tolerance.
        var meshCentre = PixelAt(shot, mapping.ToScreen(new Vector2(40, GalleryScene.MeshStripCentreY)));
        Assert.False(IsClose(GalleryScene.Background, meshCentre), "no mesh where the first mesh of the strip should be");
    }

    /// <summary>
    /// Screen points count y up from the bottom while image rows count down from the top, hence the
    /// flip: in a shot 960 high, y 950 is row 9.
    /// </summary>
    private static Raylib_cs.Color PixelAt(Screenshot shot, Vector2 screenPoint) =>
        shot[(int)screenPoint.X, shot.Size.Height - 1 - (int)screenPoint.Y];

    /// <summary>
    /// Engine channels run from 0 to 1 and are scaled to 255. Each may be off by 3, so 0.5 (127.5)
    /// accepts 125 to 130; alpha is not compared.
    /// </summary>
    private static bool IsClose(EngineColor expected, Raylib_cs.Color actual) =>
        MathF.Abs(expected.r * 255f - actual.R) <= 3 && MathF.Abs(expected.g * 255f - actual.G) <= 3 && MathF.Abs(expected.b * 255f - actual.B) <= 3;

    private static void AssertClose(EngineColor expected, Raylib_cs.Color actual, string what) =>
        Assert.True(IsClose(expected, actual), $"{what}: expected {expected} but the screenshot has ({actual.R}, {actual.G}, {actual.B})");
}
