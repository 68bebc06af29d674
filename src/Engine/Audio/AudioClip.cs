namespace SlayerCamp.Engine;

/// <summary>A sound as mono samples in [-1, 1] at a sample rate. Clips never change once made, so worlds may share them.</summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    public AudioClip(string name, float[] data, int frequency = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        _data = data;
        this.frequency = frequency;
    }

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

    public override string ToString() => $"{name} ({length:0.###} s)";
}
