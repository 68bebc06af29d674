namespace SlayerCamp.Engine.Particles;

/// <summary>A colour drawn between two colours for each particle; a single colour makes both ends equal.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    /// <summary>A range whose both ends are <paramref name="color"/>: every particle gets that colour.</summary>
    public static implicit operator ColorRange(Color color) => new(color, color);

    /// <summary>Draws from the world's random source unless both ends are equal.</summary>
    public Color Sample() => min == max ? min : Color.Lerp(min, max, Random.value);
}
