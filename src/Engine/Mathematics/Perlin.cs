/*
 * Builds a shuffled table of 0..255 once and looks up the four lattice corners around a point in
 * it to pick a diagonal gradient for each. Noise blends the corner values with eased weights, so
 * the pattern repeats every 256 units on both axes.
 */
namespace SlayerCamp.Engine.Mathematics;

/// <summary>Classic 2-D gradient noise with a fixed permutation, so camera shake repeats exactly.</summary>
internal static class Perlin
{
    private static readonly int[] P = BuildPermutation();

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "A fixed seed gives the same table in every run and every world.")]
    private static int[] BuildPermutation()
    {
        var p = new int[512];
        var rng = new System.Random(1337);
        var basis = Enumerable.Range(0, 256).ToArray();
        for (var i = 255; i > 0; i--) { var j = rng.Next(i + 1); (basis[i], basis[j]) = (basis[j], basis[i]); }
        // The second half repeats the first, so the largest index in Noise, 255 + 255 + 1 = 511,
        // needs no further wrapping.
        for (var i = 0; i < 512; i++) p[i] = basis[i & 255];
        return p;
    }

    public static float Noise(float x, float y)
    {
        // The mask also wraps negative cells: x = -0.5 floors to -1, giving xi = 255 and xf = 0.5.
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var aa = P[P[xi] + yi];
        var ab = P[P[xi] + yi + 1];
        var ba = P[P[xi + 1] + yi];
        var bb = P[P[xi + 1] + yi + 1];
        var x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        var x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        return Lerp(x1, x2, v) * 1.41421356f;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, which keeps cell borders free of creases.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };
}
