/*
 * Rasterises a world's walkable ground into a grid of square cells on the XZ plane. `Bake` gathers
 * the live surfaces and obstacles, sizes a grid around the surfaces, then fills per-cell arrays in
 * order: surface cover with ground height, obstacle blocking, and finally walkability. The order
 * matters because blocking compares obstacle heights with the ground heights written before it.
 * `CellLayout` maps shapes to cell indices for both marking passes, and all arrays share the index
 * z * width + x.
 */
using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// Turns the active <see cref="NavMeshSurface"/>s and <see cref="NavMeshObstacle"/>s of a world into a
/// <see cref="NavGrid"/>: a cell is walkable when its center lies on a surface, at least the agent
/// radius away from every obstacle and (roughly) from the edge of the walkable area.
/// </summary>
internal static class NavMeshBaker
{
    public const float DefaultAgentRadius = 0.5f;
    public const float DefaultCellSize = 0.5f;

    /// <summary>Obstacles entirely above this height over the ground leave the ground walkable.</summary>
    private const float AgentHeight = 2f;

    /// <summary>Obstacles whose top is this close to the ground (flat decals, the ground itself) do not block.</summary>
    private const float GroundTolerance = 0.05f;

    /// <summary>
    /// Bounds the four per-cell arrays that a bake allocates; larger areas get coarser cells
    /// instead of failing.
    /// </summary>
    private const int MaxCells = 4_000_000;

    /// <summary>
    /// Returns null only when no usable surface exists. A grid without a single walkable cell can
    /// still come back, for instance when obstacles cover everything, so callers must check for
    /// that too.
    /// </summary>
    public static NavGrid? Bake(World world, float agentRadius, float cellSize)
    {
        if (!float.IsFinite(agentRadius) || agentRadius < 0f)
        {
            Log.Warning($"Navigation bake: agent radius {agentRadius} is not usable; using {DefaultAgentRadius}.");
            agentRadius = DefaultAgentRadius;
        }
        if (!float.IsFinite(cellSize) || cellSize <= 0f)
        {
            Log.Warning($"Navigation bake: cell size {cellSize} is not usable; using {DefaultCellSize}.");
            cellSize = DefaultCellSize;
        }

        var surfaces = Collect<NavMeshSurface>(world);
        var obstacles = Collect<NavMeshObstacle>(world);
        // Adding the five values tests them together: one NaN or infinity makes the sum
        // non-finite, and the surface is dropped before it can spoil the bounds.
        var surfaceShapes = surfaces.Select(s => (Shape: s.Footprint(), Height: s.GroundHeight))
            .Where(s => float.IsFinite(s.Shape.Min.X + s.Shape.Min.Y + s.Shape.Max.X + s.Shape.Max.Y + s.Height))
            .ToList();
        if (surfaceShapes.Count == 0)
        {
            Log.Warning("Navigation bake: no active NavMeshSurface with a usable size; agents have nowhere to walk.");
            return null;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (shape, _) in surfaceShapes)
        {
            min = Vector2.Min(min, shape.Min);
            max = Vector2.Max(max, shape.Max);
        }
        var extent = max - min;
        var cells = (double)(extent.X / cellSize + 2) * (extent.Y / cellSize + 2);
        if (cells > MaxCells)
        {
            // Cell count falls with the square of the cell size, hence the root; the 5% leaves
            // room for rounding up and the border. For 2000 × 2000 units this gives 1.05, so 1907
            // × 1907 cells, about 3.6 million.
            var coarser = (float)Math.Sqrt(extent.X * (double)extent.Y / MaxCells) * 1.05f;
            Log.Warning($"Navigation bake: {extent.X:0.#} × {extent.Y:0.#} units at cell size {cellSize} is too many cells; using cell size {coarser:0.###}.");
            cellSize = coarser;
        }

        // Starts one cell before the surfaces, and the + 2 below adds the matching far side,
        // leaving a rim of off-surface cells around the ground.
        var origin = min - new Vector2(cellSize);
        var width = (int)MathF.Ceiling(extent.X / cellSize) + 2;
        var height = (int)MathF.Ceiling(extent.Y / cellSize) + 2;
        var layout = new CellLayout(origin, cellSize, width, height);

        var onSurface = new bool[width * height];
        var ground = new float[width * height];
        foreach (var (shape, surfaceHeight) in surfaceShapes)
        {
            layout.ForCellsNear(shape, 0f, cell =>
            {
                onSurface[cell] = true;
                // Where surfaces overlap, the one collected last sets the height.
                ground[cell] = surfaceHeight;
            });
        }

        var blocked = new bool[width * height];
        foreach (var obstacle in obstacles)
        {
            var (bottom, top) = obstacle.VerticalSpan();
            layout.ForCellsNear(obstacle.Footprint(), agentRadius, cell =>
            {
                // With ground at 0, a box from 0 to 1 blocks, while a beam whose underside is at 2
                // does not.
                if (top > ground[cell] + GroundTolerance && bottom < ground[cell] + AgentHeight) blocked[cell] = true;
            });
        }

        var walkable = new bool[width * height];
        var edgeReach = EdgeOffsets(agentRadius, cellSize);
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = z * width + x;
                // Tests neighbours against surface cover, not walkability, since obstacles were
                // already widened by the agent radius.
                walkable[cell] = onSurface[cell] && !blocked[cell] && AllOnSurface(onSurface, width, height, x, z, edgeReach);
            }
        }
        return new NavGrid(origin, cellSize, width, height, walkable, ground);
    }

    private static List<T> Collect<T>(World world) where T : Behaviour
    {
        var found = new List<T>();
        foreach (var go in world.AllObjects())
        {
            if (!go.activeInHierarchy || go.IsDestroyRequested) continue;
            foreach (var c in go.GetComponents<T>())
            {
                if (c.enabled && !c.IsDestroyRequested) found.Add(c);
            }
        }
        return found;
    }

    // Cell offsets within the agent radius: a cell whose neighbours at these offsets are all on a
    // surface keeps the agent's body over the ground.
    private static (int X, int Z)[] EdgeOffsets(float radius, float cellSize)
    {
        // With radius and cell size both 0.5 the reach is 1 and only the four straight neighbours
        // qualify, as diagonals lie about 0.71 away. A radius below the cell size yields no
        // offsets, so the edge check passes everywhere.
        var reach = (int)MathF.Floor(radius / cellSize);
        var offsets = new List<(int, int)>();
        for (var dz = -reach; dz <= reach; dz++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                if ((dx != 0 || dz != 0) && MathF.Sqrt(dx * dx + dz * dz) * cellSize <= radius) offsets.Add((dx, dz));
            }
        }
        return offsets.ToArray();
    }

    private static bool AllOnSurface(bool[] onSurface, int width, int height, int x, int z, (int X, int Z)[] offsets)
    {
        foreach (var (dx, dz) in offsets)
        {
            int nx = x + dx, nz = z + dz;
            // A negative index cast to uint becomes huge, so one comparison catches both sides;
            // outside the grid counts as off the surface.
            if ((uint)nx >= (uint)width || (uint)nz >= (uint)height || !onSurface[nz * width + nx]) return false;
        }
        return true;
    }

    private readonly record struct CellLayout(Vector2 Origin, float CellSize, int Width, int Height)
    {
        /// <summary>Calls back every cell whose center lies in the shape or closer than <paramref name="margin"/> to it.</summary>
        public void ForCellsNear(Footprint shape, float margin, Action<int> visit)
        {
            // This cell range is only a rough box, clamped to the grid; the distance test below
            // decides.
            var x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - margin - Origin.X) / CellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((shape.Min.Y - margin - Origin.Y) / CellSize));
            var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((shape.Max.X + margin - Origin.X) / CellSize));
            var z1 = Math.Min(Height - 1, (int)MathF.Ceiling((shape.Max.Y + margin - Origin.Y) / CellSize));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var center = Origin + new Vector2(x + 0.5f, z + 0.5f) * CellSize;
                    var distance = shape.DistanceTo(center);
                    // The zero test is needed for surfaces, whose margin of 0 no distance can
                    // undercut.
                    if (distance == 0f || distance < margin) visit(z * Width + x);
                }
            }
        }
    }
}
