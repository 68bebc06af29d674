using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>Basic shapes and their combinations for drawing icons in code.</summary>
public static class SdfShapes
{
    /// <summary>A filled circle of <paramref name="radius"/> around <paramref name="centre"/>.</summary>
    public static Sdf Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring of <paramref name="thickness"/> whose middle line is the circle of <paramref name="radius"/>.</summary>
    public static Sdf Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    /// <summary>A box with rounded corners; <paramref name="halfSize"/> includes the rounding.</summary>
    public static Sdf Box(Vector2 centre, Vector2 halfSize, float cornerRadius = 0f) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    };

    /// <summary>A line from a to b with round ends.</summary>
    public static Sdf Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    };

    /// <summary>A polyline through the points with round joints.</summary>
    public static Sdf Path(float thickness, params Vector2[] points)
    {
        var parts = new Sdf[points.Length - 1];
        for (var i = 0; i < parts.Length; i++) parts[i] = Segment(points[i], points[i + 1], thickness);
        return Union(parts);
    }

    /// <summary>A filled polygon (any winding, may be concave).</summary>
    public static Sdf Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    };

    /// <summary>An arc of a ring between two angles (degrees, counter-clockwise from +X).</summary>
    public static Sdf Arc(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var ring = Ring(centre, radius, thickness);
        return p =>
        {
            var angle = Mathf.Repeat(MathF.Atan2(p.Y - centre.Y, p.X - centre.X) * Mathf.Rad2Deg - fromDegrees, 360f);
            if (angle <= Mathf.Repeat(toDegrees - fromDegrees, 360f)) return ring(p);
            var a = Direction(fromDegrees) * radius + centre;
            var b = Direction(toDegrees) * radius + centre;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness * 0.5f;
        };
    }

    /// <summary>An Archimedean spiral line with the given distance between its turns.</summary>
    public static Sdf Spiral(Vector2 centre, float pitch, float thickness, float maxRadius) => p =>
    {
        var d = p - centre;
        var r = d.Length();
        var turns = (r / pitch) - (MathF.Atan2(d.Y, d.X) / (2f * MathF.PI));
        var offTurn = MathF.Abs(turns - MathF.Round(turns)) * pitch;
        return MathF.Max(offTurn - thickness * 0.5f, r - maxRadius);
    };

    /// <summary>Everything covered by any of the shapes.</summary>
    public static Sdf Union(params Sdf[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary><paramref name="shape"/> with the holes cut out of it.</summary>
    public static Sdf Subtract(Sdf shape, params Sdf[] holes) => p =>
    {
        var d = shape(p);
        foreach (var h in holes) d = MathF.Max(d, -h(p));
        return d;
    };

    /// <summary>Only what both shapes cover.</summary>
    public static Sdf Intersect(Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape grown outwards (or shrunk, for negative amounts).</summary>
    public static Sdf Grow(Sdf shape, float amount) => p => shape(p) - amount;

    /// <summary><paramref name="shape"/> turned counter-clockwise by <paramref name="degrees"/> about <paramref name="centre"/>.</summary>
    public static Sdf Rotate(Sdf shape, Vector2 centre, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(-degrees * Mathf.Deg2Rad, centre);
        return p => shape(Vector2.Transform(p, turn));
    }

    /// <summary>The unit vector at <paramref name="degrees"/>, counter-clockwise from +X.</summary>
    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
}
