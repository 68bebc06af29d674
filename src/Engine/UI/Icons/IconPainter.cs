using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>Paints layers of distance shapes into a square texture with smooth edges, bottom layer first.</summary>
public sealed class IconPainter
{
    private readonly Texture2D _texture;
    private readonly float[] _rgba;
    private readonly int _size;

    /// <summary>A blank, transparent painter of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public IconPainter(int size = 128)
    {
        _size = size;
        _texture = new Texture2D(size, size);
        _rgba = new float[size * size * 4];
    }

    /// <summary>Covers the shape with a colour (blended over what is already painted).</summary>
    public IconPainter Fill(Sdf shape, Color color)
    {
        var pixel = 2f / _size;
        for (var y = 0; y < _size; y++)
        for (var x = 0; x < _size; x++)
        {
            var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
            var coverage = Math.Clamp(0.5f - shape(p) / pixel, 0f, 1f) * color.a;
            if (coverage <= 0f) continue;
            var i = (y * _size + x) * 4;
            var keep = 1f - coverage;
            // Premultiplied while painting, straightened once at the end.
            _rgba[i] = color.r * coverage + _rgba[i] * keep;
            _rgba[i + 1] = color.g * coverage + _rgba[i + 1] * keep;
            _rgba[i + 2] = color.b * coverage + _rgba[i + 2] * keep;
            _rgba[i + 3] = coverage + _rgba[i + 3] * keep;
        }
        return this;
    }

    /// <summary>The shape in a colour with a darker rim of the given width around it.</summary>
    public IconPainter FillOutlined(Sdf shape, Color color, Color outline, float width = 0.06f) =>
        Fill(SdfShapes.Grow(shape, width), outline).Fill(shape, color);

    /// <summary>The painting as a sprite named <paramref name="name"/>, with <paramref name="border"/> pixels on each side kept unstretched when sliced.</summary>
    public Sprite ToSprite(string name, float border = 0f)
    {
        for (var y = 0; y < _size; y++)
        for (var x = 0; x < _size; x++)
        {
            var i = (y * _size + x) * 4;
            var a = _rgba[i + 3];
            _texture.SetPixel(x, y, a <= 0f ? Color.clear : new Color(_rgba[i] / a, _rgba[i + 1] / a, _rgba[i + 2] / a, a));
        }
        _texture.name = name;
        _texture.Apply();
        return new Sprite(name, _texture, border: new Vector4(border));
    }
}
