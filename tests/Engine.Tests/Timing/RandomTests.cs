
/*
 * Checks that RandomSource repeats its draws for a given seed and keeps them inside the requested
 * range, with the maximum excluded for integers and allowed for floats. The last test goes through
 * the static Random instead, which takes its seed from the WorldOptions of the running
 * HeadlessHost.
 */
namespace Engine.Tests.Timing;

public sealed class RandomTests
{
    /// <summary>
    /// Alternates integer and float draws, 25 of each, so one comparison covers both overloads
    /// drawing from the same source.
    /// </summary>
    private static List<float> Draws(RandomSource rng) =>
        Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? rng.Range(0, 1000) : rng.Range(-1f, 1f)).ToList();

    [Fact]
    public void SameSeedGivesTheSameSequenceAndAnotherSeedAnother()
    {
        Assert.Equal(Draws(new RandomSource(42)), Draws(new RandomSource(42)));
        Assert.NotEqual(Draws(new RandomSource(42)), Draws(new RandomSource(43)));
        var reseeded = new RandomSource(1);
        // Advances the source first, so the match below shows that Reseed forgets earlier draws.
        reseeded.Range(0, 10);
        reseeded.Reseed(42);
        Assert.Equal(Draws(new RandomSource(42)), Draws(reseeded));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void IntegerRangeNeverReachesItsMaximum(int min, int max)
    {
        var rng = new RandomSource(7);
        // With at most six possible values, 2000 draws should hit each one; for (-3, 3) the set
        // must be exactly -3 to 2.
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void IntegerRangeWithoutRoomGivesTheMinimum(int min, int max) => Assert.Equal(min, new RandomSource(3).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(3f, 3f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        var rng = new RandomSource(11);
        for (var i = 0; i < 5000; i++) Assert.InRange(rng.Range(min, max), min, max);
    }

    [Fact]
    public void StaticRandomUsesTheWorldsSeed()
    {
        List<int> Run()
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = 99 });
            return Enumerable.Range(0, 20).Select(_ => SlayerCamp.Engine.Timing.Random.Range(0, 1_000_000)).ToList();
        }
        Assert.Equal(Run(), Run());
    }
}
