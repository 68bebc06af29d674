using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Text with raylib's built-in font: upright on the screen for labels, as letter quads in the world for 3-D text.</summary>
internal static class TextPainter
{
    private const float SpacingPerSize = 0.1f;

    public static Vector2 Measure(string text, float size) => Rl.MeasureTextEx(Rl.GetFontDefault(), text, size, size * SpacingPerSize);

    /// <summary>Centred on a point given in screen pixels, origin top left.</summary>
    public static void DrawCentred(string text, Vector2 centre, float size, Raylib_cs.Color color)
    {
        var extent = Measure(text, size);
        Rl.DrawTextEx(Rl.GetFontDefault(), text, centre - extent / 2f, size, size * SpacingPerSize, color);
    }

    /// <summary>One line centred on <paramref name="anchor"/> in the plane spanned by the unit vectors right and up (left-handed world).</summary>
    public static unsafe void DrawInWorld(string text, Vector3 anchor, Vector3 right, Vector3 up, float height, Raylib_cs.Color color)
    {
        var font = Rl.GetFontDefault();
        var scale = height / font.BaseSize;
        var spacing = height * SpacingPerSize;
        var width = Measure(text, height).X;
        var texSize = new Vector2(font.Texture.Width, font.Texture.Height);
        var pen = -width / 2f;
        QuadBatch.Begin(font.Texture.Id);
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
        QuadBatch.End();
    }
}
