
/*
 * Builds short clips from single notes and checks their samples: a looped tone has no click at its
 * seam, a note outlasting the clip wraps in a loop and is cut in a one-shot, and normalising
 * reaches the requested peak. The tests read finished clips through Samples, and the seam test
 * measures one with SteepestStep.
 */
namespace Engine.Tests.Audio;

public sealed class SoundBuilderTests
{
    private static float[] Samples(AudioClip clip) => Enumerable.Range(0, clip.samples).Select(i => clip[i]).ToArray();

    /// <summary>
    /// Gives the largest jump between neighbouring samples as a yardstick for a click; fewer than
    /// two samples give 0.
    /// </summary>
    private static float SteepestStep(float[] s)
    {
        var steepest = 0f;
        for (var i = 1; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        return steepest;
    }

    [Theory]
    [InlineData(Waveform.Sine, FilterMode.LowPass)]
    [InlineData(Waveform.Saw, FilterMode.LowPass)]
    [InlineData(Waveform.Square, FilterMode.BandPass)]
    [InlineData(Waveform.Triangle, FilterMode.HighPass)]
    public void AHeldFilteredToneLoopsWithoutAClick(Waveform wave, FilterMode mode)
    {
        // 80 whole cycles in the half second.
        var clip = new SoundBuilder(0.5f, loop: true)
            .Add(new Note(0, 0.5f, wave, 160, Envelope.Flat, 0.8f) { filter = new FilterSweep(mode, 600, 600) })
            .ToClip("tone");
        var s = Samples(clip);
        // In a loop s[0] follows s[^1], so that jump may not exceed the steepest one inside the
        // tone, plus 1% for rounding.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= SteepestStep(s) * 1.01f, $"the seam jumps {s[0] - s[^1]}");
    }

    [Fact]
    public void ANoteRingingPastTheEndOfALoopComesRoundToItsStart()
    {
        var clip = new SoundBuilder(1f, loop: true).Add(new Note(0.75f, 0.5f, Waveform.Sine, 100, Envelope.Flat, 1f)).ToClip("wrap");
        var s = Samples(clip);
        // The note spans 0.75 s to 1.25 s, so its last 0.25 s lands in the first quarter.
        Assert.Contains(s[..(clip.samples / 4)], v => MathF.Abs(v) > 0.5f);
        // Ten samples at either edge are left out, so rounding of the note's bounds can't fail the
        // check for silence.
        Assert.All(s[(clip.samples / 4 + 10)..(clip.samples * 3 / 4 - 10)], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void AOneShotCutsWhatRingsPastItsEnd()
    {
        var clip = new SoundBuilder(1f).Add(new Note(0.75f, 0.5f, Waveform.Sine, 100, Envelope.Flat, 1f)).ToClip("cut");
        Assert.All(Samples(clip)[..(clip.samples * 3 / 4 - 10)], v => Assert.Equal(0f, v));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void NormalisingReachesThePeakAsked(float peak)
    {
        var clip = new SoundBuilder(0.2f).Add(new Note(0, 0.2f, Waveform.Noise, 1, Envelope.Percussive(), 0.1f)).Normalize(peak).ToClip("n");
        Assert.Equal(peak, Samples(clip).Max(MathF.Abs), 4);
    }
}
