using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// A static shape agents walk around. Read when navigation is baked: moving it later changes nothing
/// until the next bake. Placed by the object's transform (position, rotation and scale).
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    /// <summary>Whether the footprint is a box (<see cref="size"/>) or an upright capsule (<see cref="radius"/>, <see cref="height"/>).</summary>
    public NavMeshObstacleShape shape = NavMeshObstacleShape.Box;
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center;
    /// <summary>Box extents along the local axes, before the transform's scale.</summary>
    public Vector3 size = Vector3.One;
    /// <summary>Capsule radius, scaled by the larger of the transform's X and Z scale.</summary>
    public float radius = 0.5f;
    /// <summary>Capsule height, scaled by the transform's Y scale; a shape wholly below the ground or above an agent's height blocks nothing.</summary>
    public float height = 2f;

    /// <summary>Lowest and highest world height of the shape.</summary>
    internal (float Bottom, float Top) VerticalSpan()
    {
        if (shape == NavMeshObstacleShape.Capsule)
        {
            var mid = transform.TransformPoint(center).Y;
            var half = height * MathF.Abs(transform.lossyScale.Y) * 0.5f;
            return (mid - half, mid + half);
        }
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in BoxCorners())
        {
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
        }
        return (bottom, top);
    }

    internal Footprint Footprint()
    {
        if (shape == NavMeshObstacleShape.Capsule)
        {
            var mid = transform.TransformPoint(center);
            var scale = transform.lossyScale;
            return new CircleFootprint(new Vector2(mid.X, mid.Z), radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        }
        Span<Vector2> flat = stackalloc Vector2[8];
        var i = 0;
        foreach (var corner in BoxCorners()) flat[i++] = new Vector2(corner.X, corner.Z);
        return new ConvexFootprint(flat);
    }

    private IEnumerable<Vector3> BoxCorners()
    {
        var box = new Bounds(center, size * 0.5f);
        for (var i = 0; i < 8; i++) yield return transform.TransformPoint(box.Corner(i));
    }
}
