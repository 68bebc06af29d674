using System.Numerics;

namespace SlayerCamp.Engine.Audio;

/// <summary>
/// The sound of a world: scripts play clips here, flat or at a place, and a host with a sound device opens the
/// output and pulls the mixed stereo from it between frames. Until an output is opened (headless runs, tests, a
/// machine without a device) every play call returns at once and nothing is mixed. Nothing here feeds back into the
/// game: play calls return nothing the game could branch on, and their variation has its own random sequence.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private AudioMixer? _mixer;
    private bool _mute;
    private NoiseSource _variation = new(0x51A7E5u);

    /// <summary>The audio of <paramref name="world"/>; silent until a host opens an output.</summary>
    public AudioSystem(World world) : base(world) { }

    /// <summary>After LateUpdate and the cameras, so the listener is where the frame left it.</summary>
    public override FrameStage Stage => FrameStage.Cameras;

    /// <summary>The sound system of the current world if anything has asked for it yet, else null.</summary>
    public static AudioSystem? current => World.Current.FindSystem<AudioSystem>();

    /// <summary>Whether an output mixes this world's sound.</summary>
    public bool hasOutput => _mixer is not null;

    /// <summary>Silences the world's sound at once; kept across opening the output.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_mixer is not null) _mixer.mute = value;
        }
    }

    /// <summary>The ears: distance and side of placed sounds are measured from it. Set by <see cref="AudioListener"/>.</summary>
    public AudioListener? listener { get; internal set; }

    /// <summary>The mixer of an open output, or null.</summary>
    public AudioMixer? mixer => _mixer;

    /// <summary>Starts mixing this world's sound; the host calls it once it has a device to play it on.</summary>
    public AudioMixer OpenOutput(int maxVoices = AudioMixer.DefaultMaxVoices)
    {
        _mixer ??= new AudioMixer(maxVoices) { mute = _mute };
        Run();
        return _mixer;
    }

    /// <summary>Fills the buffer with the next stretch of mixed stereo; silence without an output.</summary>
    public void Mix(Span<float> stereo)
    {
        if (_mixer is null) stereo.Clear();
        else _mixer.Mix(stereo);
    }

    /// <summary>Plays a clip once.</summary>
    public void Play(AudioClip clip, in PlayOptions options) => _mixer?.Play(clip, options);

    /// <summary>Plays a clip round and round until the returned handle stops it.</summary>
    public SoundLoop Loop(AudioClip clip, in PlayOptions options) =>
        _mixer is null ? SoundLoop.Silent : new SoundLoop(_mixer, _mixer.Play(clip, options, loop: true));

    /// <summary>A factor near 1 (1 ± <paramref name="spread"/>) for varying the pitch or loudness of repeated sounds.</summary>
    public float Vary(float spread) => _mixer is null ? 1f : 1f + spread * _variation.Next();

    /// <summary>Takes the listener's pose for the next mixes. Left and right follow the main camera when there is one.</summary>
    public override void Run()
    {
        if (_mixer is null) return;
        if (listener is { isActiveAndEnabled: true } ears) _mixer.listenerPosition = ears.transform.position;
        var right = Camera.main is { } camera ? camera.transform.right : listener?.transform.right ?? Vector3.UnitX;
        right.Y = 0;
        _mixer.listenerRight = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
    }
}
