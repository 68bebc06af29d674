namespace SlayerCamp.Engine.Particles;

/// <summary>A value drawn evenly between two bounds for each particle; a single number makes both bounds equal.</summary>
public readonly record struct FloatRange(float min, float max)
{
    /// <summary>A range whose both ends are <paramref name="value"/>: every particle gets that number.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Draws from the world's random source unless both bounds are equal.</summary>
    public float Sample() => min == max ? min : Random.Range(min, max);
}
