using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>Navigation queries on the current world's baked walkable ground.</summary>
public static class NavMesh
{
    private static NavMeshSystem System => World.Current.GetSystem<NavMeshSystem>();

    /// <summary>
    /// Bakes the current world's navigation from every active <see cref="NavMeshSurface"/> and
    /// <see cref="NavMeshObstacle"/>, replacing the previous bake. False when nothing is walkable.
    /// </summary>
    public static bool Bake(float agentRadius = NavMeshBaker.DefaultAgentRadius, float cellSize = NavMeshBaker.DefaultCellSize) =>
        System.Bake(agentRadius, cellSize);

    /// <summary>The walkable point nearest to <paramref name="sourcePosition"/>, if one lies within <paramref name="maxDistance"/> on the ground plane.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (System.Grid is not { HasWalkableCells: true } grid) return false;
        var flat = new Vector2(sourcePosition.X, sourcePosition.Z);
        if (!float.IsFinite(flat.X) || !float.IsFinite(flat.Y)) return false;
        var cell = grid.NearestWalkableCell(flat);
        var point = grid.ClosestPointInCell(cell, flat);
        var distance = Vector2.Distance(point, flat);
        if (distance > maxDistance) return false;
        hit = new NavMeshHit { position = grid.OnGround(point, cell), distance = distance, hit = true };
        return true;
    }

    /// <summary>
    /// Traces a straight line over the walkable ground from the walkable point nearest to
    /// <paramref name="sourcePosition"/> towards <paramref name="targetPosition"/>. True when something
    /// (an obstacle, the ground's edge) stops it before the target; <paramref name="hit"/> then holds the
    /// last walkable point on the line. False when the line is clear or nothing is baked.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit)
    {
        hit = default;
        if (System.Grid is not { HasWalkableCells: true } grid) return false;
        var source = new Vector2(sourcePosition.X, sourcePosition.Z);
        var target = new Vector2(targetPosition.X, targetPosition.Z);
        if (!float.IsFinite(source.X + source.Y + target.X + target.Y)) return false;
        var start = grid.NearestWalkablePoint(source);
        var reached = grid.Reach(start, target);
        if (reached == target) return false;
        var cell = grid.CellAt(reached);
        hit = new NavMeshHit { position = grid.OnGround(reached, cell >= 0 ? cell : grid.NearestWalkableCell(reached)), distance = Vector2.Distance(start, reached), hit = true };
        return true;
    }

    /// <summary>Fills <paramref name="path"/> with the smoothed path between two points; true when a path exists (complete or partial).</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavMeshPath path)
    {
        path.ClearCorners();
        if (System.Pathfinder is not { } pathfinder) return false;
        path.status = pathfinder.FindPath(sourcePosition, targetPosition, path.cornerList);
        return path.status != NavMeshPathStatus.PathInvalid;
    }
}
