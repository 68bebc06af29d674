using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws every switched-on canvas of a world over the 3D view, lowest sorting order first: images
/// (plain, sliced, filled, rotated and scaled with their transforms) and texts. The canvas is fitted to
/// the window's current size each frame, so resizing and high-DPI screens need nothing else.
/// </summary>
public sealed class UiPainter : IOverlayPainter, IDisposable
{
    private readonly GpuTextureCache _textures = new();
    private readonly FontLibrary _fonts;
    private readonly bool _ownsFonts;
    private readonly TextLayoutCache _laidOut;
    private readonly List<Graphic> _graphics = new();
    private readonly List<UiVertex> _triangles = new();

    /// <param name="fonts">Fonts shared with other painters (the caller disposes them); without, the painter has its own.</param>
    public UiPainter(FontLibrary? fonts = null)
    {
        _ownsFonts = fonts is null;
        _fonts = fonts ?? new FontLibrary();
        _laidOut = new TextLayoutCache(new TextLayout(Measure));
    }

    public void Paint(World world)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        var mapping = CanvasMapping.ForScreen(width, height);
        var dpi = Raylib_cs.Raylib.GetWindowScaleDPI().X;
        Rlgl.DisableBackfaceCulling();
        // Indexed, not foreach: the list comes as an interface, whose enumerator would be a new object every frame.
        var canvases = Canvas.ActiveCanvases(world);
        for (var c = 0; c < canvases.Count; c++)
        {
            CanvasRegistry.CollectGraphics(canvases[c], _graphics);
            foreach (var graphic in _graphics)
            {
                var color = graphic.drawColor;
                if (color.a <= 0.002f) continue;
                var toScreen = graphic.rectTransform.localToCanvas * ScreenMatrix(mapping, height);
                // Squeezed flat (a folded tray scaled to nothing): no pixel to show, so no geometry or text layout.
                if (MathF.Abs(toScreen.GetDeterminant()) < 1e-6f) continue;
                switch (graphic)
                {
                    case Image image: DrawImage(image, color, toScreen); break;
                    case Text text: DrawText(text, color, toScreen, dpi); break;
                }
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Canvas units (y up) to raylib's window pixels (y down).
    private static Matrix3x2 ScreenMatrix(CanvasMapping mapping, float screenHeight) =>
        Matrix3x2.CreateScale(mapping.scale, -mapping.scale) * Matrix3x2.CreateTranslation(mapping.offset.X, screenHeight - mapping.offset.Y);

    private void DrawImage(Image image, SlayerCamp.Engine.Mathematics.Color color, Matrix3x2 toScreen)
    {
        _triangles.Clear();
        ImageGeometry.Build(image, image.rectTransform.rect, _triangles);
        if (_triangles.Count == 0) return;
        var sprite = image.sprite;
        var textureId = Rlgl.GetTextureIdDefault();
        Rect region = new(0, 0, 1, 1);
        Vector2 textureSize = Vector2.One;
        if (sprite is not null)
        {
            var texture = _textures.Get(sprite.texture);
            textureId = texture.Id;
            region = sprite.region;
            textureSize = new Vector2(texture.Width, texture.Height);
        }
        var c = ToRaylib(color);
        // Triangles go out as quads with a repeated corner: text draws quads too, and switching the batch's
        // mode would reset its texture and break the batch.
        Rlgl.CheckRenderBatchLimit(_triangles.Count / 3 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < _triangles.Count; i += 3)
        {
            Corner(_triangles[i], toScreen, region, textureSize);
            Corner(_triangles[i + 1], toScreen, region, textureSize);
            Corner(_triangles[i + 2], toScreen, region, textureSize);
            Corner(_triangles[i + 2], toScreen, region, textureSize);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UiVertex v, Matrix3x2 toScreen, Rect region, Vector2 textureSize)
    {
        var p = Vector2.Transform(v.position, toScreen);
        Rlgl.TexCoord2f((region.x + v.uv.X * region.width) / textureSize.X, (region.y + v.uv.Y * region.height) / textureSize.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(Text text, SlayerCamp.Engine.Mathematics.Color color, Matrix3x2 toScreen, float dpi)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var rect = text.rectTransform.rect;
        // Sizes are worked out in window pixels: the canvas scale times the element's own scale.
        var scale = new Vector2(toScreen.M11, toScreen.M12).Length();
        if (scale <= 0f) return;
        var boxWidth = rect.width * scale;
        var boxHeight = rect.height * scale;
        var (size, lines, widthScale) = _laidOut.Get(text, scale, boxWidth, boxHeight);
        if (size < 1f) return;
        var lineHeight = size * TextLayout.LineHeightFactor * text.lineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var (column, row) = ((int)text.alignment % 3, (int)text.alignment / 3);
        var top = row switch { 0 => 0f, 1 => (boxHeight - blockHeight) * 0.5f, _ => boxHeight - blockHeight };
        var angle = MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;
        // Local frame, in pixels from the upper-left corner of the box, turned and placed by the element's matrix.
        var upperLeft = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), toScreen);
        var across = new Vector2(toScreen.M11, toScreen.M12) / scale;
        var down = new Vector2(-across.Y, across.X);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var lineWidth = line.Width * widthScale;
            var x = column switch { 0 => 0f, 1 => (boxWidth - lineWidth) * 0.5f, _ => boxWidth - lineWidth };
            var y = top + i * lineHeight + (lineHeight - size) * 0.5f;
            foreach (var piece in line.Pieces)
            {
                if (piece.Text[0] != ' ')
                {
                    var pieceColor = piece.Color is { } own ? own with { a = own.a * color.a } : color;
                    var font = _fonts.Get(piece.Bold ? FontFace.Bold : FontFace.Regular, size * dpi);
                    var at = upperLeft + across * x + down * y;
                    Raylib_cs.Raylib.DrawTextPro(font, piece.Text, at, Vector2.Zero, angle, size, Spacing(size), ToRaylib(pieceColor));
                }
                x += piece.Width * widthScale;
            }
        }
    }

    private float Measure(string s, bool bold, float size) =>
        Raylib_cs.Raylib.MeasureTextEx(_fonts.Measuring(bold ? FontFace.Bold : FontFace.Regular), s, size, Spacing(size)).X + Spacing(size);

    private static float Spacing(float size) => size / 40f;

    internal static RlColor ToRaylib(SlayerCamp.Engine.Mathematics.Color c) =>
        new((byte)(Mathf.Clamp01(c.r) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.g) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.b) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.a) * 255f + 0.5f));

    /// <summary>Frees the textures and own fonts; after the window has closed they went with it, so nothing is done.</summary>
    public void Dispose()
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        _textures.Dispose();
        if (_ownsFonts) _fonts.Dispose();
    }
}
