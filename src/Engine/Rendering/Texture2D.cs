using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// An RGBA8 image on the CPU, drawn by our own code. Call <see cref="Apply"/> after changing pixels so the
/// renderer uploads the new <see cref="version"/>.
/// </summary>
public sealed class Texture2D
{
    /// <summary>A transparent black image of <paramref name="width"/> × <paramref name="height"/> pixels; throws for a size that is not positive.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}×{height} must be positive");
        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A transparent image whose pixels <paramref name="paint"/> writes the first time they are read.</summary>
    internal Texture2D(int width, int height, Action<byte[]> paint) : this(width, height) => _paint = paint;

    private readonly byte[] _pixels;
    // A picture drawn by code is painted when first read: a headless run never reads it, and never pays for it.
    // Pictures are shared between worlds on other threads, so one paints and the others wait for it.
    private Action<byte[]>? _paint;
    private readonly Lock _painting = new();

    /// <summary>Display name, shown in logs and the inspector.</summary>
    public string name = "Texture";

    /// <summary>Width in pixels.</summary>
    public int width { get; }
    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Rows from the bottom (v = 0) up, four bytes per pixel.</summary>
    public byte[] pixels
    {
        get
        {
            if (Volatile.Read(ref _paint) is not null) Paint();
            return _pixels;
        }
    }

    private void Paint()
    {
        lock (_painting)
        {
            if (_paint is not { } paint) return;
            paint(_pixels);
            Volatile.Write(ref _paint, null);
        }
    }

    /// <summary>Raised by <see cref="Apply"/>; the renderer re-uploads a texture whose version moved.</summary>
    public int version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool smooth = true;

    /// <summary>Marks the pixels as changed so the renderer uploads them before the next draw.</summary>
    public void Apply() => version++;

    /// <summary>Whether every pixel is fully opaque, so nothing behind the picture shows through it.</summary>
    public bool IsOpaque()
    {
        var p = pixels;
        for (var i = 3; i < p.Length; i += 4)
            if (p[i] != 255) return false;
        return true;
    }

    /// <summary>Sets one pixel (x from the left, y from the bottom); points outside the image are ignored. Call <see cref="Apply"/> afterwards.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Store(pixels, (y * width + x) * 4, c);
    }

    /// <summary>Writes a colour as four bytes at <paramref name="index"/> of an image's pixels.</summary>
    internal static void Store(byte[] pixels, int index, Color c)
    {
        pixels[index] = ToByte(c.r);
        pixels[index + 1] = ToByte(c.g);
        pixels[index + 2] = ToByte(c.b);
        pixels[index + 3] = ToByte(c.a);
    }

    /// <summary>The pixel at (x from the left, y from the bottom), with coordinates clamped to the image.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        var i = (y * width + x) * 4;
        var p = pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Fills every pixel from a function of its centre in uv space (0..1 on both axes).</summary>
    public Texture2D Fill(Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        Apply();
        return this;
    }

    /// <summary>Paints every pixel <paramref name="c"/> and applies; returns the texture for chaining.</summary>
    public Texture2D FillSolid(Color c) => Fill(_ => c);

    /// <summary>Paints a blend from <paramref name="bottom"/> to <paramref name="top"/> and applies; returns the texture for chaining.</summary>
    public Texture2D FillVerticalGradient(Color bottom, Color top) => Fill(uv => Color.Lerp(bottom, top, uv.Y));

    /// <summary>Inner colour at the centre fading to the outer colour at the inscribed circle's edge.</summary>
    public Texture2D FillRadial(Color inner, Color outer) =>
        Fill(uv => Color.Lerp(inner, outer, Vector2.Distance(uv, new Vector2(0.5f)) * 2f));

    /// <summary>Paints a checkerboard of <paramref name="cells"/> × <paramref name="cells"/> squares, <paramref name="a"/> at the bottom left, and applies.</summary>
    public Texture2D FillChecker(Color a, Color b, int cells) =>
        Fill(uv => (((int)(uv.X * cells) + (int)(uv.Y * cells)) & 1) == 0 ? a : b);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
