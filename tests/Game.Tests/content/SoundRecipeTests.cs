/*
 * Makes the clip for each sound cue and checks its raw samples for length, range, loudness and
 * clean ends. Cues feeds every enum value to the theories, so a new cue is tested without further
 * work, while Loops decides which of the two end checks applies.
 */
namespace Game.Tests.content;

public sealed class SoundRecipeTests
{
    public static TheoryData<SoundCue> Cues() => new(Enum.GetValues<SoundCue>());

    /// <summary>
    /// A cue missing from this list is held to the one-shot rule, so a new looping cue has to be
    /// added here.
    /// </summary>
    private static readonly SoundCue[] Loops = [SoundCue.GeneratorHum, SoundCue.MusicCalm, SoundCue.MusicPulse, SoundCue.MusicDread];

    private static float[] Samples(AudioClip clip) => Enumerable.Range(0, clip.samples).Select(i => clip[i]).ToArray();

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCueIsAudibleFiniteAndInsideFullScale(SoundCue cue)
    {
        var clip = SoundRecipes.Make(cue);
        var samples = Samples(clip);
        Assert.InRange(clip.length, 0.1f, SoundRecipes.MusicSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f, $"sample {s}"));
        // Root mean square over the whole clip, so a single loud peak in a silent clip does not
        // pass.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{cue} is nearly silent (rms {rms:0.####})");
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void AOneShotStartsAndEndsNearSilenceAndALoopJoinsWithoutAClick(SoundCue cue)
    {
        var samples = Samples(SoundRecipes.Make(cue));
        // The largest step between neighbours inside the clip is what the ear accepts; the seam must be no worse.
        var steepest = 0f;
        for (var i = 1; i < samples.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(samples[i] - samples[i - 1]));
        // When a loop wraps, the last sample is followed by the first, so that step is measured
        // like any other.
        if (Loops.Contains(cue))
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steepest, $"{cue} jumps {samples[0] - samples[^1]:0.###} at its seam");
        else
        {
            Assert.True(MathF.Abs(samples[0]) < 0.05f, $"{cue} starts at {samples[0]}");
            Assert.True(MathF.Abs(samples[^1]) < 0.05f, $"{cue} ends at {samples[^1]}");
        }
    }

    [Fact]
    public void TheSameRecipeMakesTheSameClip() =>
        Assert.Equal(Samples(SoundRecipes.Make(SoundCue.Swing)), Samples(SoundRecipes.Make(SoundCue.Swing)));
}
