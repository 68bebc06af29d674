using System.Numerics;

namespace SlayerCamp.Engine.Timing;

/// <summary>Static access to the current world's random source.</summary>
public static class Random
{
    private static RandomSource Source => World.Current.Rng;

    /// <summary>Reseeds the current world's random source; the draws that follow repeat for the same seed.</summary>
    public static void InitState(int seed) => Source.Reseed(seed);
    /// <summary>An integer in [min, max): max is excluded; min when max ≤ min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);
    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);
    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => Source.Value;

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    /// <summary>A point spread evenly over the surface of the sphere of radius 1 (length 1).</summary>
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

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);
}
