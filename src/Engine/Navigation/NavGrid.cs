using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// The baked walkable area: square cells on the ground plane, each walkable or not, with its ground
/// height. Knows the nearest walkable cell of every cell and which walkable cells connect.
/// </summary>
internal sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly float[] _ground;
    private readonly int[] _nearestWalkable;
    private readonly int[] _region;

    public NavGrid(Vector2 origin, float cellSize, int width, int height, bool[] walkable, float[] ground)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        _walkable = walkable;
        _ground = ground;
        _nearestWalkable = NearestWalkableMap();
        _region = Regions();
    }

    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Height { get; }
    public int CellCount => Width * Height;
    public bool HasWalkableCells => _nearestWalkable.Length > 0 && _nearestWalkable[0] >= 0;

    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height && _walkable[z * Width + x];

    public bool IsWalkable(int cell) => _walkable[cell];

    public int Region(int cell) => _region[cell];

    public float GroundAt(int cell) => _ground[cell];

    public Vector2 Center(int cell) => Origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CellSize;

    /// <summary>The cell under a point, or -1 off the grid.</summary>
    public int CellAt(Vector2 p)
    {
        var x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((p.Y - Origin.Y) / CellSize);
        return IsInside(x, z) ? z * Width + x : -1;
    }

    /// <summary>The cell under a point, or the nearest border cell when the point is off the grid.</summary>
    public int ClampedCellAt(Vector2 p)
    {
        var x = Math.Clamp((int)MathF.Floor(Math.Clamp((p.X - Origin.X) / CellSize, -1f, Width)), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor(Math.Clamp((p.Y - Origin.Y) / CellSize, -1f, Height)), 0, Height - 1);
        return z * Width + x;
    }

    /// <summary>The nearest walkable cell to a point (its own cell when walkable); needs <see cref="HasWalkableCells"/>.</summary>
    public int NearestWalkableCell(Vector2 p) => _nearestWalkable[ClampedCellAt(p)];

    /// <summary>The point of a cell nearest to <paramref name="p"/>, kept slightly inside the cell.</summary>
    public Vector2 ClosestPointInCell(int cell, Vector2 p)
    {
        var min = Origin + new Vector2(cell % Width, cell / Width) * CellSize;
        var inset = CellSize * 0.01f;
        return Vector2.Clamp(p, min + new Vector2(inset), min + new Vector2(CellSize - inset));
    }

    /// <summary>The nearest walkable point to a point on the ground plane.</summary>
    public Vector2 NearestWalkablePoint(Vector2 p) => ClosestPointInCell(NearestWalkableCell(p), p);

    /// <summary>Lifts a ground point onto the walkable surface.</summary>
    public Vector3 OnGround(Vector2 p, int cell) => new(p.X, _ground[cell], p.Y);

    /// <summary>
    /// The cell of <paramref name="region"/> nearest to <paramref name="target"/>, searched in growing
    /// square rings around the target's cell; -1 when the region has no cell.
    /// </summary>
    public int NearestCellInRegion(int region, Vector2 target)
    {
        var start = ClampedCellAt(target);
        int cx = start % Width, cz = start / Width;
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(Width, Height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of ring r is at least (r - 1) cells from the target point.
            if (best >= 0 && (ring - 1) * CellSize > bestDistance) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)Height) continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * Math.Max(ring, 1))
                {
                    if ((uint)x >= (uint)Width) continue;
                    var cell = z * Width + x;
                    if (_region[cell] != region) continue;
                    var d = Vector2.Distance(ClosestPointInCell(cell, target), target);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = cell;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Whether the straight segment crosses walkable cells only. A segment through a cell corner needs
    /// both cells beside the corner, so paths never squeeze diagonally between two blocked cells.
    /// </summary>
    public bool LineWalkable(Vector2 a, Vector2 b)
    {
        var ax = (a.X - Origin.X) / CellSize;
        var az = (a.Y - Origin.Y) / CellSize;
        var bx = (b.X - Origin.X) / CellSize;
        var bz = (b.Y - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (x + 1 - ax) * deltaX : dx < 0f ? (ax - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (z + 1 - az) * deltaZ : dz < 0f ? (az - z) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (steps > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps -= 2;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
                steps--;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                steps--;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// The furthest point of the straight segment from <paramref name="a"/> towards <paramref name="b"/>
    /// that is reached over walkable cells only; <paramref name="a"/> itself when it is not walkable.
    /// </summary>
    public Vector2 Reach(Vector2 a, Vector2 b)
    {
        if (LineWalkable(a, b)) return b;
        // A blocked stretch stays blocked when it grows, so halving finds its start.
        float reached = 0f, blocked = 1f;
        for (var i = 0; i < ReachHalvings; i++)
        {
            var mid = (reached + blocked) / 2f;
            if (LineWalkable(a, Vector2.Lerp(a, b, mid))) reached = mid;
            else blocked = mid;
        }
        return Vector2.Lerp(a, b, reached);
    }

    // Enough halvings to place the stop within a thousandth of a cell on any baked ground.
    private const int ReachHalvings = 20;

    /// <summary>Where a move from <paramref name="from"/> towards <paramref name="to"/> ends without leaving walkable cells: sliding along a wall when blocked.</summary>
    public Vector2 Slide(Vector2 from, Vector2 to)
    {
        if (IsWalkableAt(to)) return to;
        var alongX = new Vector2(to.X, from.Y);
        if (IsWalkableAt(alongX)) return alongX;
        var alongZ = new Vector2(from.X, to.Y);
        return IsWalkableAt(alongZ) ? alongZ : from;
    }

    private bool IsWalkableAt(Vector2 p)
    {
        var cell = CellAt(p);
        return cell >= 0 && _walkable[cell];
    }

    private bool IsInside(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height;

    // Two raster sweeps that pass on each cell's nearest walkable cell: close to exact, linear time.
    private int[] NearestWalkableMap()
    {
        var nearest = new int[CellCount];
        var any = false;
        for (var i = 0; i < nearest.Length; i++)
        {
            nearest[i] = _walkable[i] ? i : -1;
            any |= _walkable[i];
        }
        if (!any) return nearest;
        ReadOnlySpan<int> forward = [-1, 0, -1, -1, 0, -1, 1, -1];
        ReadOnlySpan<int> backward = [1, 0, 1, 1, 0, 1, -1, 1];
        for (var z = 0; z < Height; z++)
        {
            for (var x = 0; x < Width; x++) Relax(nearest, x, z, forward);
            for (var x = Width - 1; x >= 0; x--) Relax(nearest, x, z, backward[..2]);
        }
        for (var z = Height - 1; z >= 0; z--)
        {
            for (var x = Width - 1; x >= 0; x--) Relax(nearest, x, z, backward);
            for (var x = 0; x < Width; x++) Relax(nearest, x, z, forward[..2]);
        }
        return nearest;
    }

    private void Relax(int[] nearest, int x, int z, ReadOnlySpan<int> offsets)
    {
        var cell = z * Width + x;
        var best = nearest[cell];
        var bestDistance = best >= 0 ? CellDistanceSquared(cell, best) : long.MaxValue;
        for (var i = 0; i < offsets.Length; i += 2)
        {
            int nx = x + offsets[i], nz = z + offsets[i + 1];
            if (!IsInside(nx, nz)) continue;
            var candidate = nearest[nz * Width + nx];
            if (candidate < 0) continue;
            var d = CellDistanceSquared(cell, candidate);
            if (d >= bestDistance) continue;
            best = candidate;
            bestDistance = d;
        }
        nearest[cell] = best;
    }

    private long CellDistanceSquared(int a, int b)
    {
        long dx = a % Width - b % Width, dz = a / Width - b / Width;
        return dx * dx + dz * dz;
    }

    // Walkable cells that reach each other by orthogonal steps share a region number; blocked cells get -1.
    private int[] Regions()
    {
        var region = new int[CellCount];
        Array.Fill(region, -1);
        var stack = new int[CellCount];
        var next = 0;
        for (var seed = 0; seed < region.Length; seed++)
        {
            if (!_walkable[seed] || region[seed] >= 0) continue;
            var top = 0;
            stack[top++] = seed;
            region[seed] = next;
            while (top > 0)
            {
                var cell = stack[--top];
                int x = cell % Width, z = cell / Width;
                Visit(x - 1, z);
                Visit(x + 1, z);
                Visit(x, z - 1);
                Visit(x, z + 1);
            }
            next++;

            void Visit(int x, int z)
            {
                if (!IsWalkable(x, z)) return;
                var cell = z * Width + x;
                if (region[cell] >= 0) return;
                region[cell] = next;
                stack[top++] = cell;
            }
        }
        return region;
    }
}
