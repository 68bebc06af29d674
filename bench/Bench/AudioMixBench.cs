using System.Numerics;
using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// The sound's cost per frame of the game: mixing one sixtieth of a second (735 stereo frames) of the game's own
/// clips with the music's three layers looping and the rest of the voices placed around the listener.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBench
{
    private const int FrameSamples = AudioMixer.SampleRate / 60;
    private static readonly SoundCue[] Shots = [SoundCue.Swing, SoundCue.Hit, SoundCue.Kill, SoundCue.Coins, SoundCue.GeneratorBreak];

    private readonly float[] _stereo = new float[FrameSamples * 2];
    private AudioMixer _mixer = null!;
    private SoundBank _bank = null!;

    [Params(4, 16, 32)]
    public int Voices { get; set; }

    [Params(false, true)]
    public bool Muted { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _bank = new SoundBank();
        _bank.MakeAll();
        _mixer = new AudioMixer { mute = Muted };
        _mixer.Play(_bank[SoundCue.MusicCalm], new PlayOptions { volume = 0.2f }, loop: true);
        _mixer.Play(_bank[SoundCue.MusicPulse], new PlayOptions { volume = 0.2f }, loop: true);
        _mixer.Play(_bank[SoundCue.MusicDread], new PlayOptions { volume = 0.2f }, loop: true);
        for (var i = 3; i < Voices; i++)
        {
            var at = new Vector3(MathF.Cos(i) * (2 + i), 0, MathF.Sin(i) * (2 + i));
            // Hums loop; the rest are fight sounds looped here so the count holds for the whole run.
            var clip = i % 3 == 0 ? _bank[SoundCue.GeneratorHum] : _bank[Shots[i % Shots.Length]];
            _mixer.Play(clip, PlayOptions.At(at) with { pitch = 0.95f + 0.01f * i }, loop: true);
        }
    }

    [Benchmark]
    public void MixOneFrame() => _mixer.Mix(_stereo);
}
