namespace SlayerCamp.Game;

/// <summary>
/// A part of the shared look textures: the top half holds the Slayer's body for a skin, the bottom halves the
/// foliage and the field for a look. A mesh drawn with one of those materials takes its uvs inside its part.
/// </summary>
public readonly record struct AtlasRegion(Vector2 Min, Vector2 Max)
{
    // A few texels in from the edges, so smooth sampling never reaches the next part.
    private const float Inset = 2f / LookTextures.Size;

    public static readonly AtlasRegion Body = new(new Vector2(0, 0.5f), Vector2.One);
    public static readonly AtlasRegion Foliage = new(Vector2.Zero, new Vector2(0.5f, 0.5f));
    public static readonly AtlasRegion Field = new(new Vector2(0.5f, 0), new Vector2(1, 0.5f));

    /// <summary>A uv of the whole texture for a uv of this part, kept off its edges.</summary>
    public Vector2 Map(Vector2 uv)
    {
        var min = Min + new Vector2(Inset);
        var max = Max - new Vector2(Inset);
        return min + (max - min) * Vector2.Clamp(uv, Vector2.Zero, Vector2.One);
    }

    /// <summary>Whether a uv of the whole texture lies in this part.</summary>
    public bool Holds(Vector2 uv) => uv.X >= Min.X && uv.X < Max.X && uv.Y >= Min.Y && uv.Y < Max.Y;

    /// <summary>A uv of the whole texture, given in this part's own 0..1.</summary>
    public Vector2 Local(Vector2 uv) => (uv - Min) / (Max - Min);
}
