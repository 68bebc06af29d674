namespace SlayerCamp.Engine.Audio;

/// <summary>
/// One sound event of a synthesised clip: an oscillator starting <see cref="at"/> seconds into the clip for
/// <see cref="seconds"/>, its pitch gliding from <see cref="startHz"/> to <see cref="endHz"/> (evenly in musical
/// steps), shaped by an envelope, scaled by <see cref="gain"/>, optionally filtered and with vibrato.
/// </summary>
public sealed record Note(float at, float seconds, Waveform wave, float startHz, float endHz, Envelope envelope, float gain)
{
    /// <summary>A note held at one pitch.</summary>
    public Note(float at, float seconds, Waveform wave, float hz, Envelope envelope, float gain)
        : this(at, seconds, wave, hz, hz, envelope, gain) { }

    /// <summary>The filter the note is played through, if any, with its cut-off sweep.</summary>
    public FilterSweep? filter { get; init; }

    /// <summary>Vibrato (or, for noise, nothing) rate in cycles per second.</summary>
    public float vibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones either way.</summary>
    public float vibratoSemitones { get; init; }

    /// <summary>Loudness wobble (tremolo) rate in cycles per second; 0 for none.</summary>
    public float tremoloHz { get; init; }

    /// <summary>How deep the wobble goes, 0 (none) to 1 (down to silence).</summary>
    public float tremoloDepth { get; init; }
}
