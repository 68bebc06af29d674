namespace SlayerCamp.Engine;

/// <summary>
/// Colours from <see cref="start"/> to <see cref="end"/>: a start colour picks a random point of it, colour over
/// lifetime follows it with the particle's age. A single colour makes both ends equal.
/// </summary>
public readonly record struct ColorGradient(Color start, Color end)
{
    public static implicit operator ColorGradient(Color color) => new(color, color);

    public Color Evaluate(float t) => Color.Lerp(start, end, t);

    /// <summary>Draws from the world's random source unless both ends are equal.</summary>
    public Color Sample() => start == end ? start : Evaluate(Random.value);
}
