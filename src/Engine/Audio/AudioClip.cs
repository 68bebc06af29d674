namespace SlayerCamp.Engine.Audio;

/// <summary>A sound as mono samples in [-1, 1] at a sample rate. Clips never change once made, so worlds may share them.</summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    /// <summary>Wraps <paramref name="data"/> (not copied) as a clip called <paramref name="name"/>, played at <paramref name="frequency"/> samples per second.</summary>
    public AudioClip(string name, float[] data, int frequency = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        _data = data;
        this.frequency = frequency;
    }

    /// <summary>The clip's name, for logs and the inspector.</summary>
    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;

    /// <summary>Length in seconds.</summary>
    public float length => _data.Length / (float)frequency;

    internal ReadOnlySpan<float> Data => _data;

    /// <summary>The sample at an index, 0 outside the clip.</summary>
    public float this[int index] => (uint)index < (uint)_data.Length ? _data[index] : 0f;

    /// <summary>The name and length in seconds.</summary>
    public override string ToString() => $"{name} ({length:0.###} s)";
}
