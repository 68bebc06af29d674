namespace SlayerCamp.Game;

/// <summary>
/// The shared look textures, painted by code: texture i holds skin i's body in its top half and look i's
/// foliage and field in its bottom halves, so one array serves the Slayer material (by skin) and the
/// environment material (by look). Each has a shadow twin, darker and bluer, for the side turned from the sun.
/// </summary>
public static class LookTextures
{
    public const int Size = 128;
    public const int Count = 3;

    private static readonly Lazy<Texture2D[]> _lit = new(() => Enumerable.Range(0, Count).Select(i => Paint(i, shadow: false)).ToArray());
    private static readonly Lazy<Texture2D[]> _shadow = new(() => Enumerable.Range(0, Count).Select(i => Paint(i, shadow: true)).ToArray());

    public static Texture2D[] Lit => _lit.Value;
    public static Texture2D[] Shadow => _shadow.Value;

    private static Texture2D Paint(int index, bool shadow)
    {
        var texture = new Texture2D(Size, Size) { name = $"look {index}{(shadow ? " shadow" : "")}" };
        texture.Fill(uv =>
        {
            var c = AtlasRegion.Body.Holds(uv) ? Body(index, AtlasRegion.Body.Local(uv))
                : AtlasRegion.Foliage.Holds(uv) ? Mottled(LookPalette.Foliage[index], LookPalette.FoliageDark[index], AtlasRegion.Foliage.Local(uv), 6)
                : Mottled(LookPalette.Field[index], LookPalette.FieldDark[index], AtlasRegion.Field.Local(uv), 10);
            return shadow ? Shade(c) : c;
        });
        return texture;
    }

    private static Color Shade(Color c) => (Color.Lerp(c, c * LookPalette.ShadowTint, 0.5f) * LookPalette.ShadowShare) with { a = 1 };

    /// <summary>A patch pattern: soft blotches of the dark colour over the light one.</summary>
    public static Color Mottled(Color light, Color dark, Vector2 uv, int cells) =>
        Color.Lerp(light, dark, Smooth(ValueNoise(uv * cells, 17) * 0.7f + ValueNoise(uv * cells * 3, 5) * 0.3f));

    private static Color Body(int skin, Vector2 uv)
    {
        var coat = LookPalette.Coat[skin];
        var mark = LookPalette.CoatPattern[skin];
        switch (skin)
        {
            case 0:
                // Red stitching along the seams of a black coat.
                var seam = MathF.Abs(uv.Y - 0.3f) < 0.03f || MathF.Abs(uv.X - 0.5f) < 0.02f;
                var stitch = seam && ((int)(uv.X * 32) + (int)(uv.Y * 32)) % 2 == 0;
                return stitch ? mark : Color.Lerp(coat, coat * 1.6f, ValueNoise(uv * 8, 3) * 0.5f) with { a = 1 };
            case 1:
                // A stained apron: dark splashes scattered over it.
                var splash = ValueNoise(uv * 9, 29) > 0.72f || ValueNoise(uv * 23, 41) > 0.8f;
                return splash ? mark : Color.Lerp(coat, coat * 0.8f, ValueNoise(uv * 5, 7)) with { a = 1 };
            default:
                // Diagonal violet bands.
                var band = (uv.X + uv.Y) * 6 % 1f < 0.35f;
                return band ? mark : coat;
        }
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp((t - 0.35f) / 0.3f, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Noise in 0..1, smooth between the integer lattice points, the same for the same point and seed.</summary>
    private static float ValueNoise(Vector2 p, int seed)
    {
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var fx = p.X - x0;
        var fy = p.Y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var top = Lerp(Lattice(x0, y0, seed), Lattice(x0 + 1, y0, seed), fx);
        var bottom = Lerp(Lattice(x0, y0 + 1, seed), Lattice(x0 + 1, y0 + 1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }
}
