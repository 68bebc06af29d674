using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Paints layers of distance shapes into a square texture with smooth edges, bottom layer first. The layers are
/// painted when the sprite's pixels are first read (drawn or copied), so a picture never shown costs nothing.
/// </summary>
public sealed class IconPainter
{
    private readonly List<(Sdf Shape, Color Color)> _layers = new();
    private readonly int _size;

    /// <summary>A blank, transparent painter of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public IconPainter(int size = 128) => _size = size;

    /// <summary>Covers the shape with a colour (blended over what is already painted).</summary>
    public IconPainter Fill(Sdf shape, Color color)
    {
        _layers.Add((shape, color));
        return this;
    }

    /// <summary>The shape in a colour with a darker rim of the given width around it.</summary>
    public IconPainter FillOutlined(Sdf shape, Color color, Color outline, float width = 0.06f) =>
        Fill(SdfShapes.Grow(shape, width), outline).Fill(shape, color);

    /// <summary>
    /// The painting so far as a sprite named <paramref name="name"/>, with <paramref name="border"/> pixels on each side kept
    /// unstretched when sliced; layers added afterwards do not change it.
    /// </summary>
    public Sprite ToSprite(string name, float border = 0f)
    {
        var layers = _layers.ToArray();
        var size = _size;
        var texture = new Texture2D(size, size, pixels => Paint(layers, size, pixels)) { name = name };
        texture.Apply();
        return new Sprite(name, texture, border: new Vector4(border));
    }

    private static void Paint((Sdf Shape, Color Color)[] layers, int size, byte[] pixels)
    {
        var rgba = new float[size * size * 4];
        foreach (var (shape, color) in layers) Fill(rgba, size, shape, color);
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            Texture2D.Store(pixels, i, a <= 0f ? Color.clear : new Color(rgba[i] / a, rgba[i + 1] / a, rgba[i + 2] / a, a));
        }
    }

    private static void Fill(float[] rgba, int size, Sdf shape, Color color)
    {
        var pixel = 2f / size;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
            var coverage = Math.Clamp(0.5f - shape(p) / pixel, 0f, 1f) * color.a;
            if (coverage <= 0f) continue;
            var i = (y * size + x) * 4;
            var keep = 1f - coverage;
            // Premultiplied while painting, straightened once at the end.
            rgba[i] = color.r * coverage + rgba[i] * keep;
            rgba[i + 1] = color.g * coverage + rgba[i + 1] * keep;
            rgba[i + 2] = color.b * coverage + rgba[i + 2] * keep;
            rgba[i + 3] = coverage + rgba[i + 3] * keep;
        }
    }
}
