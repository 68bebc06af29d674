using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// A walkable rectangle on the ground: <see cref="size"/> spans local X and Z around <see cref="center"/>,
/// placed by the object's transform (rotation and scale included); the walkable height is that of the
/// transformed center. Every active surface of the world joins the bake, so several surfaces union.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    /// <summary>Centre of the walkable rectangle in the object's local space.</summary>
    public Vector3 center;
    /// <summary>Extent of the rectangle along local X and Z, before the transform's scale.</summary>
    public Vector2 size = new(10f, 10f);

    /// <summary>Clearance kept from obstacles and edges, in world units.</summary>
    public float agentRadius = NavMeshBaker.DefaultAgentRadius;

    /// <summary>Side of a navigation cell in world units; smaller is finer and slower to bake.</summary>
    public float cellSize = NavMeshBaker.DefaultCellSize;

    /// <summary>Bakes the world's navigation from all active surfaces and obstacles, with this surface's settings.</summary>
    public bool BuildNavMesh() => NavMesh.Bake(agentRadius, cellSize);

    internal float GroundHeight => transform.TransformPoint(center).Y;

    internal Footprint Footprint()
    {
        var half = size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        var i = 0;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var world = transform.TransformPoint(center + new Vector3(half.X * x, 0f, half.Y * z));
            corners[i++] = new Vector2(world.X, world.Z);
        }
        return new ConvexFootprint(corners);
    }
}
