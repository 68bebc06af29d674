
/*
 * Checks the UI helpers: edge setters and lookup for RectTransform, and copying or resizing of
 * textures. The texture tests share one technique: Numbered stores each pixel's coordinates in its
 * colour and Source reads them back, so a result pixel tells which source pixel it came from.
 */
namespace Game.Tests.Util;

public sealed class UiExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.7f)]
    [InlineData(1f, 0f)]
    public void EdgeSettersPlaceEachEdgeInsideTheStretchedAnchorsWhateverThePivot(float pivotX, float pivotY)
    {
        var canvas = RectTransform.Of(new GameObject("canvas"));
        var panel = RectTransform.Of(new GameObject("panel", canvas.transform));
        panel.Stretch();
        panel.pivot = new Vector2(pivotX, pivotY);

        // Four different insets make swapped edges show up, and chaining works because each setter
        // returns the panel.
        var returned = panel.SetLeft(10f).SetRight(20f).SetTop(30f).SetBottom(40f);

        Assert.Same(panel, returned);
        var r = panel.canvasRect;
        Assert.Equal(10f, r.xMin, 3);
        // Right and top insets count inwards from the far edges of the 720 by 1280 canvas, giving
        // 700 here and 1250 for the top.
        Assert.Equal(720f - 20f, r.xMax, 3);
        Assert.Equal(1280f - 30f, r.yMax, 3);
        Assert.Equal(40f, r.yMin, 3);
    }

    [Fact]
    public void GetRectTransformFindsTheOneOnTheObjectOrNothing()
    {
        var ui = new GameObject("ui");
        var rect = RectTransform.Of(ui);

        Assert.Same(rect, ui.transform.GetRectTransform());
        Assert.Null(new GameObject("plain").transform.GetRectTransform());
    }

    /// <summary>
    /// Red holds x and green holds y, one byte each, so coordinates are unique only up to 256
    /// pixels a side.
    /// </summary>
    private static Texture2D Numbered(int width, int height)
    {
        var buffer = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                buffer.SetPixel(x, y, Color.FromBytes((byte)x, (byte)y, 0));
        return buffer;
    }

    private static (int X, int Y) Source(Texture2D buffer, int x, int y)
    {
        var c = buffer.GetPixel(x, y);
        // Rounded because a byte that went through a float may come back slightly low, and a plain
        // cast would then turn 3 into 2.
        return ((int)MathF.Round(c.r * 255f), (int)MathF.Round(c.g * 255f));
    }

    [Fact]
    public void ReadableTextureCopiesTheSpritesAreaAtTheSpritesSize()
    {
        // The area starts at (1, 1), 2 wide and 3 high, so copy pixel (1, 2) must come from (2,
        // 3).
        var sprite = new Sprite("s", Numbered(4, 4), new Rect(1, 1, 2, 3));

        var copy = sprite.CreateReadableTexture();

        Assert.Equal((2, 3), (copy.width, copy.height));
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 2; x++)
                Assert.Equal((1 + x, 1 + y), Source(copy, x, y));
    }

    [Fact]
    public void ResizeCropsAboutTheCentreToTheTargetAspect()
    {
        // A square target keeps a 2 by 2 window of the 6 by 2 source; (6 - 2) / 2 = 2 columns go
        // from each side, leaving columns 2 and 3.
        var resized = Numbered(6, 2).MyResize(2, 2);

        Assert.Equal(new[] { (2, 0), (3, 0), (2, 1), (3, 1) }, new[] { Source(resized, 0, 0), Source(resized, 1, 0), Source(resized, 0, 1), Source(resized, 1, 1) });
    }

    [Fact]
    public void ResizeUpScalesWithPointSampling()
    {
        // Each source pixel becomes a 2 by 2 block: x = 2 and 3 both read column 1. Blending would
        // give in-between colours that miss these exact coordinates.
        var resized = Numbered(2, 2).MyResize(4, 4);

        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                Assert.Equal((x / 2, y / 2), Source(resized, x, y));
    }
}
