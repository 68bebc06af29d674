using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// World text in the bold TrueType face, with a dark rim so light letters read on any ground: upright on the
/// screen for labels, as letter quads in the world for 3-D text. Each text picks the glyph atlas nearest above
/// the pixel height it is drawn at; texts sharing an atlas share one draw call.
/// </summary>
internal sealed class TextPainter
{
    private const FontFace Face = FontFace.Bold;
    private const float SpacingPerSize = 1f / 40f;

    // Steps of the rim around each letter: the letters drawn dark at each, then once on top. Four diagonal
    // copies read as an outline; each copy costs as much as the text itself.
    private static readonly Vector2[] Rim = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private readonly FontLibrary _fonts;

    public TextPainter(FontLibrary fonts) => _fonts = fonts;

    /// <summary>
    /// One line centred on a point in window units (origin top left), <paramref name="pixelSize"/> render pixels
    /// tall; <paramref name="windowUnitsPerPixel"/> is below 1 on high-DPI screens.
    /// </summary>
    public void DrawCentred(string text, Vector2 centre, float pixelSize, float windowUnitsPerPixel, Raylib_cs.Color color)
    {
        var font = _fonts.Get(Face, pixelSize);
        var size = pixelSize * windowUnitsPerPixel;
        var spacing = size * SpacingPerSize;
        var extent = Rl.MeasureTextEx(font, text, size, spacing);
        // Whole render pixels keep the glyphs sharp while the anchor glides.
        var topLeft = Snap(centre - extent / 2f, windowUnitsPerPixel);
        var rim = RimWidth(pixelSize) * windowUnitsPerPixel;
        var dark = RimColor(color);
        foreach (var step in Rim) Rl.DrawTextEx(font, text, topLeft + step * rim, size, spacing, dark);
        Rl.DrawTextEx(font, text, topLeft, size, spacing, color);
    }

    /// <summary>Width in render pixels of one line <paramref name="pixelSize"/> render pixels tall, as <see cref="DrawCentred"/> draws it.</summary>
    public float Measure(string text, float pixelSize) =>
        Rl.MeasureTextEx(_fonts.Get(Face, pixelSize), text, pixelSize, pixelSize * SpacingPerSize).X;

    /// <summary>
    /// One line centred on <paramref name="anchor"/> in the plane spanned by <paramref name="right"/> and
    /// <paramref name="up"/> (left-handed world; their lengths stretch the text), <paramref name="height"/> world
    /// units tall, which the camera shows about <paramref name="pixelHeight"/> render pixels tall.
    /// </summary>
    public void DrawInWorld(string text, Vector3 anchor, Vector3 right, Vector3 up, float height, float pixelHeight, Raylib_cs.Color color)
    {
        var font = _fonts.Get(Face, pixelHeight);
        var width = Rl.MeasureTextEx(font, text, height, height * SpacingPerSize).X;
        var rim = RimWidth(pixelHeight) * height / MathF.Max(pixelHeight, 1f);
        var dark = RimColor(color);
        QuadBatch.Begin(font.Texture.Id);
        foreach (var step in Rim) Letters(font, text, anchor + right * (step.X * rim) - up * (step.Y * rim), right, up, height, width, dark);
        Letters(font, text, anchor, right, up, height, width, color);
        QuadBatch.End();
    }

    private static unsafe void Letters(Raylib_cs.Font font, string text, Vector3 anchor, Vector3 right, Vector3 up, float height, float width, Raylib_cs.Color color)
    {
        var scale = height / font.BaseSize;
        var spacing = height * SpacingPerSize;
        var texSize = new Vector2(font.Texture.Width, font.Texture.Height);
        var pen = -width / 2f;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Rl.GetGlyphIndex(font, rune.Value);
            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            if (rune.Value != ' ')
            {
                var w = rec.Width * scale;
                var h = rec.Height * scale;
                var x = pen + glyph.OffsetX * scale + w / 2f;
                var y = height / 2f - glyph.OffsetY * scale - h / 2f;
                QuadBatch.Quad(anchor + right * x + up * y, right * (w / 2f), up * (h / 2f), color,
                    new Vector2(rec.X, rec.Y) / texSize, new Vector2(rec.X + rec.Width, rec.Y + rec.Height) / texSize);
            }
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    private static float RimWidth(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize / 14f));

    private static Raylib_cs.Color RimColor(Raylib_cs.Color color) => new((byte)8, (byte)10, (byte)14, (byte)(color.A * 0.8f));

    private static Vector2 Snap(Vector2 windowPoint, float windowUnitsPerPixel) =>
        new Vector2(MathF.Round(windowPoint.X / windowUnitsPerPixel), MathF.Round(windowPoint.Y / windowUnitsPerPixel)) * windowUnitsPerPixel;
}
