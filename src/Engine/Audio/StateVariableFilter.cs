namespace SlayerCamp.Engine.Audio;

/// <summary>
/// A resonant two-pole filter with low-, band- and high-pass outputs (the state-variable form), run twice per
/// sample so it stays stable up to a high cut-off.
/// </summary>
internal struct StateVariableFilter
{
    private float _low;
    private float _band;

    /// <summary>Filters one sample and returns the output of <paramref name="mode"/>.</summary>
    /// <param name="input">The sample.</param>
    /// <param name="mode">Which output to return.</param>
    /// <param name="cutoffHz">The cut-off frequency.</param>
    /// <param name="resonance">0 (strong peak at the cut-off) to 1 (none).</param>
    /// <param name="sampleRate">Samples per second.</param>
    public float Process(float input, FilterMode mode, float cutoffHz, float resonance, int sampleRate)
    {
        // Twice per sample: the coefficient is for half the sample period.
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoffHz, sampleRate * 0.2f) / (2f * sampleRate));
        var damping = 2f * Math.Clamp(resonance, 0.05f, 1f);
        var high = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            _low += f * _band;
            high = input - _low - damping * _band;
            _band += f * high;
        }
        return mode switch
        {
            FilterMode.LowPass => _low,
            FilterMode.BandPass => _band,
            _ => high,
        };
    }
}
