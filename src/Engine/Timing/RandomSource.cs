using System.Numerics;

namespace SlayerCamp.Engine.Timing;

/// <summary>The world's one random source, seeded at start so runs repeat.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "This is the world's one seeded source; everything else draws from it.")]
public sealed class RandomSource
{
    private System.Random _rng;

    /// <summary>A source whose draws are fixed by <paramref name="seed"/>.</summary>
    public RandomSource(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>The seed the source was started or last reseeded with.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>Integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Drawing on 2^24 + 1 evenly spaced points makes both ends reachable.
        var k = _rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * k;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
