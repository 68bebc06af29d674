/*
 * Checks the sound mixer by calling it directly and looking at the samples it writes, with no
 * sound device. Tests start voices on made-up clips, mix whole blocks into one stereo buffer and
 * compare the peaks of the two sides. They cover limiting, panning, distance, the cap on voices,
 * muting and fading out. The last two go through a world's AudioSystem, which has no mixer until
 * its output is opened.
 */
using System.Numerics;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Counted per channel: a stereo block holds twice as many floats.
    /// </summary>
    private const int Block = 735; // one frame at 60 frames a second

    /// <summary>A full-scale square wave: the loudest clip there can be.</summary>
    private static AudioClip Loud(float seconds = 1f)
    {
        var data = new float[(int)(seconds * AudioMixer.SampleRate)];
        // Integer division makes runs of 50 samples: 0 to 49 are 1, 50 to 99 are -1, and so on.
        for (var i = 0; i < data.Length; i++) data[i] = (i / 50) % 2 == 0 ? 1f : -1f;
        return new AudioClip("loud", data);
    }

    private static AudioClip Constant(float level, float seconds = 1f) =>
        new("constant", Enumerable.Repeat(level, (int)(seconds * AudioMixer.SampleRate)).ToArray());

    /// <summary>
    /// Each Mix call carries on where the last one stopped, so the blocks line up as one continuous
    /// stretch of sound.
    /// </summary>
    private static float[] MixBlocks(AudioMixer mixer, int blocks)
    {
        var all = new float[Block * 2 * blocks];
        for (var b = 0; b < blocks; b++) mixer.Mix(all.AsSpan(b * Block * 2, Block * 2));
        return all;
    }

    /// <summary>
    /// Gives the highest absolute sample of each side, not an average. Left and right alternate,
    /// left first.
    /// </summary>
    private static (float left, float right) Loudness(float[] stereo)
    {
        float left = 0, right = 0;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            left = Math.Max(left, Math.Abs(stereo[i]));
            right = Math.Max(right, Math.Abs(stereo[i + 1]));
        }
        return (left, right);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(8, 1f)]
    [InlineData(32, 1f)]
    [InlineData(200, 1f)]
    [InlineData(32, 25f)]
    public void ManyLoudVoicesNeverPassFullScale(int voices, float volume)
    {
        var mixer = new AudioMixer();
        var clip = Loud();
        // The delays keep the voices from starting together. Even the last of 200 begins at about
        // 0.6 seconds, inside the 40 blocks, which last 0.67.
        for (var i = 0; i < voices; i++) mixer.Play(clip, new PlayOptions { volume = volume, delay = i * 0.003f });
        var output = MixBlocks(mixer, 40);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // Silence would also stay within the range above, so some loudness is required too.
        Assert.True(Loudness(output).left > 0.5f, "the limiter must not silence the mix");
    }

    [Theory]
    [InlineData(4f, 0f, 0f, 1)]   // to the right
    [InlineData(-4f, 0f, 0f, -1)] // to the left
    [InlineData(0f, 0f, 4f, 0)]   // straight ahead
    [InlineData(0f, 0f, -4f, 0)]  // straight behind
    public void PlacedSoundsArePannedByTheirSide(float x, float y, float z, int side)
    {
        // The listener stands away from the origin, so panning has to use the sound's offset and
        // not its position.
        var mixer = new AudioMixer { listenerPosition = new Vector3(10, 0, 10) };
        mixer.Play(Constant(0.5f), PlayOptions.At(new Vector3(10 + x, y, 10 + z)));
        var (left, right) = Loudness(MixBlocks(mixer, 2));
        // Without this, silence on both sides would pass as centred.
        Assert.True(left > 0 || right > 0);
        switch (side)
        {
            case > 0: Assert.True(right > left * 1.5f, $"right {right} should be louder than left {left}"); break;
            case < 0: Assert.True(left > right * 1.5f, $"left {left} should be louder than right {right}"); break;
            default: Assert.Equal(left, right, 4); break;
        }
    }

    [Fact]
    public void PanningFollowsTheListenersRight()
    {
        // A listener turned round hears the same sound on the other side.
        var mixer = new AudioMixer { listenerRight = -Vector3.UnitX };
        // The sound lies towards positive X while the listener's right points to negative X, so it
        // belongs on the left.
        mixer.Play(Constant(0.5f), PlayOptions.At(new Vector3(5, 0, 0)));
        var (left, right) = Loudness(MixBlocks(mixer, 2));
        Assert.True(left > right * 1.5f);
    }

    [Theory]
    [InlineData(3f, 12f)]
    [InlineData(12f, 30f)]
    [InlineData(30f, 49f)]
    public void FartherSoundsAreFainter(float near, float far)
    {
        // Takes a new mixer for each distance, so no earlier sound adds to the result. The sound
        // is straight ahead and equal on both sides, so the left one is enough.
        float Heard(float distance)
        {
            var mixer = new AudioMixer();
            mixer.Play(Constant(0.5f), PlayOptions.At(new Vector3(0, 0, distance)));
            return Loudness(MixBlocks(mixer, 2)).left;
        }
        Assert.True(Heard(near) > Heard(far));
    }

    [Fact]
    public void SoundsBeyondTheirReachAreSilent()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.5f), PlayOptions.At(new Vector3(0, 0, 60)) with { maxDistance = 50 });
        Assert.All(MixBlocks(mixer, 2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void PastTheCapANewSoundTakesTheOldestOneShotsPlace()
    {
        var mixer = new AudioMixer(maxVoices: 4);
        // Started first, so the loop is the oldest voice of all and would be the one cut if age
        // alone decided.
        var loop = mixer.Play(Loud(), new PlayOptions(), loop: true);
        // With the loop this makes five sounds for four places, so exactly one shot has to give
        // way.
        var shots = Enumerable.Range(0, 4).Select(_ => mixer.Play(Loud(), new PlayOptions())).ToArray();
        Assert.Equal(4, mixer.voiceCount);
        Assert.True(mixer.IsPlaying(loop), "loops are never cut");
        Assert.False(mixer.IsPlaying(shots[0]), "the oldest one-shot gave way");
        Assert.All(shots[1..], id => Assert.True(mixer.IsPlaying(id)));
    }

    [Fact]
    public void ACapFullOfLoopsRefusesNewSounds()
    {
        var mixer = new AudioMixer(maxVoices: 2);
        mixer.Play(Loud(), new PlayOptions(), loop: true);
        mixer.Play(Loud(), new PlayOptions(), loop: true);
        // An id of 0 means that the sound was refused.
        Assert.Equal(0, mixer.Play(Loud(), new PlayOptions()));
        Assert.Equal(2, mixer.voiceCount);
    }

    [Fact]
    public void MutedTheMixIsSilentAndSoundsGoOnInTime()
    {
        var mixer = new AudioMixer { mute = true };
        // Half a second long, so it must end within the 0.67 seconds mixed below, although nothing
        // is heard.
        var shot = mixer.Play(Constant(0.5f, seconds: 0.5f), new PlayOptions());
        var loop = mixer.Play(Loud(), new PlayOptions(), loop: true);
        var output = MixBlocks(mixer, 40); // 0.67 s
        // The first block ramps down from the unmuted level; every later one is silent.
        Assert.All(output[(Block * 2)..], s => Assert.Equal(0f, s));
        Assert.False(mixer.IsPlaying(shot), "the one-shot ran out while muted");
        Assert.True(mixer.IsPlaying(loop));
        mixer.mute = false;
        Assert.True(Loudness(MixBlocks(mixer, 2)).left > 0.3f, "unmuted, the loop is heard again");
    }

    [Fact]
    public void StoppedSoundsFadeOutWithinABlock()
    {
        var mixer = new AudioMixer();
        var loop = mixer.Play(Constant(0.5f), new PlayOptions(), loop: true);
        // Brings the sound up to its level first, so that there is something to fade.
        MixBlocks(mixer, 1);
        mixer.Stop(loop);
        var fade = MixBlocks(mixer, 1);
        // The second value from the end is the left sample of the last pair.
        Assert.True(Math.Abs(fade[^2]) < 0.01f, "the last sample of the fade is near silence");
        Assert.All(MixBlocks(mixer, 1), s => Assert.Equal(0f, s));
        // The voice must also be gone, or stopped sounds would go on filling the cap.
        Assert.Equal(0, mixer.voiceCount);
    }

    [Fact]
    public void AWorldWithoutOutputMixesNothing()
    {
        using var host = new HeadlessHost();
        var audio = host.World.GetSystem<AudioSystem>();
        audio.Play(Loud(), new PlayOptions());
        Assert.Same(SoundLoop.Silent, audio.Loop(Loud(), new PlayOptions()));
        // Filled with a level other than zero, so the test fails if Mix merely leaves the buffer
        // untouched.
        var buffer = Enumerable.Repeat(0.3f, Block * 2).ToArray();
        audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Null(audio.mixer);
    }

    [Fact]
    public void TheSoundSettingSetBeforeTheOutputOpensIsKept()
    {
        using var host = new HeadlessHost();
        var audio = host.World.GetSystem<AudioSystem>();
        // Set while there is no mixer yet, so the system has to remember it and pass it on when
        // the output opens; later changes must reach the same mixer.
        audio.mute = true;
        var mixer = audio.OpenOutput();
        Assert.True(mixer.mute);
        audio.mute = false;
        Assert.False(mixer.mute);
    }
}
