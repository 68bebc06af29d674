using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>An axis-aligned rectangle: position of its lower-left corner and its size (y grows upwards).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The rectangle spanning from corner <paramref name="min"/> (lower left) to corner <paramref name="max"/> (upper right).</summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The left edge: <see cref="x"/>.</summary>
    public float xMin => x;
    /// <summary>The bottom edge: <see cref="y"/>.</summary>
    public float yMin => y;
    /// <summary>The right edge: x plus width.</summary>
    public float xMax => x + width;
    /// <summary>The top edge: y plus height.</summary>
    public float yMax => y + height;
    /// <summary>The lower-left corner.</summary>
    public Vector2 min => new(x, y);
    /// <summary>The upper-right corner.</summary>
    public Vector2 max => new(xMax, yMax);
    /// <summary>Width and height as a vector.</summary>
    public Vector2 size => new(width, height);
    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>True when the two share more than an edge.</summary>
    public bool Overlaps(Rect other) => x < other.xMax && other.x < xMax && y < other.yMax && other.y < yMax;

    /// <summary>The smallest rectangle holding both.</summary>
    public Rect Union(Rect other) => MinMax(Vector2.Min(min, other.min), Vector2.Max(max, other.max));

    /// <summary>Wider and taller by <paramref name="by"/> on every side (smaller when negative).</summary>
    public Rect Grown(float by) => new(x - by, y - by, width + 2f * by, height + 2f * by);

    /// <summary>The same size, shifted by <paramref name="by"/>.</summary>
    public Rect Moved(Vector2 by) => new(x + by.X, y + by.Y, width, height);

    /// <summary>The point at normalised coordinates (0,0 lower left, 1,1 upper right).</summary>
    public Vector2 PointAt(Vector2 normalised) => new(x + width * normalised.X, y + height * normalised.Y);
}
