namespace SlayerCamp.Engine.Audio;

/// <summary>
/// The loudness of a note over its length: a linear rise over <see cref="attack"/> seconds, a fall to the
/// <see cref="sustain"/> level over <see cref="decay"/> seconds (steep first, like a struck string), the sustain, and a
/// linear fade to silence over the last <see cref="release"/> seconds.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Full loudness for the whole note (drones that loop seamlessly).</summary>
    public static Envelope Flat => new(0, 0, 1, 0);

    /// <summary>A quick rise, then a fall to silence over the rest of the note: hits, plucks and drums.</summary>
    public static Envelope Percussive(float attack = 0.002f) => new(attack, float.PositiveInfinity, 0, 0);

    /// <summary>A rise and a fade of the given lengths around a held note.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0, 1, release);

    /// <summary>The level at <paramref name="t"/> seconds into a note <paramref name="length"/> seconds long.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t >= length) return 0;
        float level;
        if (t < attack) level = t / attack;
        else
        {
            var decayLength = float.IsPositiveInfinity(decay) ? length - attack : decay;
            var x = decayLength <= 0 ? 1 : Math.Min(1, (t - attack) / decayLength);
            level = sustain + (1 - sustain) * (1 - x) * (1 - x);
        }
        var left = length - t;
        return left < release ? level * left / release : level;
    }
}
