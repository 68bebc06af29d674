/*
 * Reduces the points to a convex hull once, in the constructor, and takes the bounds from it.
 * DistanceTo then walks the hull's edges, and its inside test relies on the counter-clockwise
 * order Hull produces.
 */
using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>The convex hull of a shape's corners seen from above (a rotated, scaled box or rectangle).</summary>
internal sealed class ConvexFootprint : Footprint
{
    // Counter-clockwise hull; one or two points when the shape is seen edge-on.
    private readonly Vector2[] _hull;

    public ConvexFootprint(ReadOnlySpan<Vector2> points)
    {
        _hull = Hull(points);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in _hull)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Min = min;
        Max = max;
    }

    public override float DistanceTo(Vector2 point)
    {
        if (_hull.Length == 1) return Vector2.Distance(point, _hull[0]);
        // Two points enclose no area, yet a point in line with them would pass the side test for
        // both edges.
        var inside = _hull.Length >= 3;
        var best = float.MaxValue;
        for (var i = 0; i < _hull.Length; i++)
        {
            var a = _hull[i];
            var b = _hull[(i + 1) % _hull.Length];
            // Negative means right of the edge, so outside; a point exactly on the edge stays
            // inside.
            if (Cross(b - a, point - a) < 0f) inside = false;
            best = MathF.Min(best, SegmentDistance(point, a, b));
        }
        return inside ? 0f : best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Three or more coincident corners leave two equal hull points, so a zero-length edge can
        // occur and must not divide by zero.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Monotone chain; drops duplicate and collinear points.
    private static Vector2[] Hull(ReadOnlySpan<Vector2> points)
    {
        var sorted = points.ToArray();
        Array.Sort(sorted, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (sorted.Length < 3) return sorted.Distinct().ToArray();
        var hull = new Vector2[sorted.Length * 2];
        var k = 0;
        foreach (var p in sorted)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0f) k--;
            hull[k++] = p;
        }
        // Stops the upper chain from popping points of the finished lower chain.
        var lower = k + 1;
        for (var i = sorted.Length - 2; i >= 0; i--)
        {
            var p = sorted[i];
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0f) k--;
            hull[k++] = p;
        }
        // The upper chain ends on the starting point again, so the last entry is dropped: a square
        // gives k = 5 and count = 4.
        var count = Math.Max(1, k - 1);
        return hull.AsSpan(0, count).ToArray();
    }
}
