namespace SlayerCamp.Engine.Audio;

/// <summary>
/// Renders synthesised notes into a clip. A looping clip wraps whatever rings past its end back onto its start, so
/// a loop whose held notes run whole cycles plays round without a seam. The noise comes from the builder's own seed,
/// so the same notes always give the same clip.
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] _samples;
    private readonly bool _loop;
    private NoiseSource _noise;

    /// <summary>An empty clip of <paramref name="seconds"/> at <paramref name="sampleRate"/>; <paramref name="loop"/> wraps notes that ring past the end onto the start; <paramref name="seed"/> seeds the noise.</summary>
    public SoundBuilder(float seconds, bool loop = false, uint seed = 1, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        this.sampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _loop = loop;
        _noise = new NoiseSource(seed);
    }

    /// <summary>Samples per second of the clip being built.</summary>
    public int sampleRate { get; }

    /// <summary>Mixes one note into the clip; returns the builder.</summary>
    public SoundBuilder Add(Note note)
    {
        var start = (int)MathF.Round(note.at * sampleRate);
        var count = (int)MathF.Round(note.seconds * sampleRate);
        if (count <= 0) return this;
        var glide = MathF.Pow(note.endHz / note.startHz, 1f / count);
        var hz = note.startHz;
        var phase = 0.0;
        var filter = new StateVariableFilter();
        var cutoff = note.filter?.startHz ?? 0f;
        var cutoffGlide = note.filter is { } sweep ? MathF.Pow(sweep.endHz / sweep.startHz, 1f / count) : 1f;
        // In a loop the filter must already be settled at the start, as it is each time the loop comes round.
        var settle = _loop && note.filter is not null ? Math.Min(count, sampleRate / 20) : 0;
        for (var i = -settle; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var pitch = note.vibratoHz > 0 ? hz * MathF.Pow(2f, note.vibratoSemitones / 12f * MathF.Sin(MathF.Tau * note.vibratoHz * t)) : hz;
            phase += pitch / sampleRate;
            phase -= Math.Floor(phase);
            var s = Oscillate(note.wave, (float)phase);
            if (note.filter is { } f) s = filter.Process(s, f.mode, cutoff, f.resonance, sampleRate);
            if (i < 0) continue;
            cutoff *= cutoffGlide;
            var index = start + i;
            if (index >= _samples.Length)
            {
                if (!_loop) break;
                index %= _samples.Length;
            }
            var level = note.envelope.At(t, note.seconds) * note.gain;
            if (note.tremoloHz > 0) level *= 1f - note.tremoloDepth * 0.5f * (1f - MathF.Cos(MathF.Tau * note.tremoloHz * t));
            _samples[index] += s * level;
            hz *= glide;
        }
        return this;
    }

    /// <summary>Mixes every note into the clip; returns the builder.</summary>
    public SoundBuilder Add(IEnumerable<Note> notes)
    {
        foreach (var note in notes) Add(note);
        return this;
    }

    /// <summary>Scales the whole clip so its loudest sample reaches <paramref name="peak"/> (a silent clip stays silent).</summary>
    public SoundBuilder Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in _samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return this;
        var scale = peak / max;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        return this;
    }

    /// <summary>The clip made so far, as a copy: adding more later does not change it.</summary>
    public AudioClip ToClip(string name) => new(name, (float[])_samples.Clone(), sampleRate);

    private float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => _noise.Next(),
    };
}
