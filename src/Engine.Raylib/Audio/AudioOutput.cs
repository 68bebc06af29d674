using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Plays a world's mixed sound on the machine's audio device through one stereo stream, refilled between frames
/// on the main thread (the mixer is never touched from the device's thread). Without a device there is no output
/// and the game runs silent.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    // Two buffers of this many frames, about 46 ms each: enough to ride out a slow frame of the game.
    private const int FramesPerBuffer = 2048;

    private readonly AudioSystem _audio;
    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private bool _paused;

    private AudioOutput(AudioSystem audio, AudioStream stream)
    {
        _audio = audio;
        _stream = stream;
        audio.OpenOutput();
        Pump();
        Rl.PlayAudioStream(stream);
    }

    /// <summary>Opens the device and a stream for the world's sound; null (and silence) when the machine has no device.</summary>
    public static AudioOutput? Open(AudioSystem audio)
    {
        if (!AudioProbe.MayHaveDevice()) return null;
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady()) return null;
        Rl.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Rl.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (Rl.IsAudioStreamValid(stream)) return new AudioOutput(audio, stream);
        Rl.CloseAudioDevice();
        return null;
    }

    /// <summary>Holds the sound where it is while the game stands still.</summary>
    public bool paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (value) Rl.PauseAudioStream(_stream);
            else Rl.ResumeAudioStream(_stream);
        }
    }

    /// <summary>Mixes into every buffer the device has finished with.</summary>
    public unsafe void Pump()
    {
        if (_paused) return;
        while (Rl.IsAudioStreamProcessed(_stream))
        {
            _audio.Mix(_buffer);
            fixed (float* samples = _buffer) Rl.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
    }
}
