namespace SlayerCamp.Engine.Audio;

/// <summary>
/// A looping clip started through <see cref="AudioSystem.Loop"/>: it plays until stopped. Without a sound output the
/// handle is silent and its calls do nothing, so code that owns a loop reads the same with and without sound.
/// </summary>
public sealed class SoundLoop
{
    /// <summary>The handle of a loop that never played.</summary>
    public static readonly SoundLoop Silent = new(null, 0);

    private readonly AudioMixer? _mixer;
    private readonly long _id;
    private bool _stopped;

    internal SoundLoop(AudioMixer? mixer, long id)
    {
        _mixer = mixer;
        _id = id;
    }

    /// <summary>True until <see cref="Stop"/>; false for the silent handle.</summary>
    public bool isPlaying => _mixer is not null && _id != 0 && !_stopped;

    /// <summary>Moves the loop's loudness there over the next block of sound.</summary>
    public float volume
    {
        set => _mixer?.SetVolume(_id, value);
    }

    /// <summary>Changes the loop's speed (2 is an octave up).</summary>
    public float pitch
    {
        set => _mixer?.SetPitch(_id, value);
    }

    /// <summary>Fades the loop out and ends it; later calls do nothing.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        _stopped = true;
        _mixer!.Stop(_id);
    }
}
