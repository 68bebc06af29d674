using System.Numerics;

namespace SlayerCamp.Engine.Audio;

/// <summary>One clip being played by the mixer; reused once it ends.</summary>
internal sealed class Voice
{
    public AudioClip clip = null!;
    public long id;
    public double position;
    public double step;
    public float volume;
    public bool loop;
    public bool stopping;
    public Vector3? at;
    public float minDistance;
    public float maxDistance;
    public int delayFrames;
    public float gainLeft;
    public float gainRight;
    public bool started;

    public void Begin(AudioClip clip, in PlayOptions options, bool loop, long id)
    {
        this.clip = clip;
        this.id = id;
        this.loop = loop;
        position = 0;
        SetPitch(options.pitch);
        volume = Math.Max(options.volume, 0f);
        stopping = false;
        at = options.position;
        minDistance = Math.Max(options.minDistance, 0.01f);
        maxDistance = Math.Max(options.maxDistance, minDistance);
        delayFrames = (int)MathF.Round(Math.Max(options.delay, 0f) * AudioMixer.SampleRate);
        started = false;
    }

    /// <summary>Plays the clip at this speed from now on (2 is an octave up; at least 0.01).</summary>
    public void SetPitch(float pitch) => step = clip.frequency / (double)AudioMixer.SampleRate * Math.Max(pitch, 0.01f);
}
