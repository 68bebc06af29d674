using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>The world's one random source, seeded at start so runs repeat.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "This is the world's one seeded source; everything else draws from it.")]
public sealed class RandomSource
{
    private System.Random _rng;

    public RandomSource(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    public int Seed { get; private set; }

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

    public float Value => Range(0f, 1f);
}

/// <summary>Static access to the current world's random source.</summary>
public static class Random
{
    private static RandomSource Source => World.Current.Rng;

    public static void InitState(int seed) => Source.Reseed(seed);
    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float value => Source.Value;

    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var a = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(1f - z * z);
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }

    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);
}
