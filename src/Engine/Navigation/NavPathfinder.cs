using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// Finds smoothed paths on a <see cref="NavGrid"/>: a straight line when it is clear, otherwise
/// A* over jump points of the cells (8 directions, no corner cutting) followed by line-of-sight shortcuts.
/// Search buffers are reused; a search allocates nothing beyond the corners it writes.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[][] _runs;
    private readonly OpenList _open = new();
    private readonly List<int> _cells = new();
    private readonly List<Vector2> _turns = new();
    private int _search;
    private int _goal;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
        _runs = StraightRuns();
    }

    /// <summary>Number of searches run so far (line-of-sight paths need none).</summary>
    public int Searches { get; private set; }

    /// <summary>
    /// Writes the corners from <paramref name="from"/> to <paramref name="to"/> (both clamped onto walkable
    /// ground, the end moved to the nearest reachable point when needed) into <paramref name="corners"/>.
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!_grid.HasWalkableCells) return NavMeshPathStatus.PathInvalid;
        var startFlat = new Vector2(from.X, from.Z);
        var startCell = _grid.NearestWalkableCell(startFlat);
        var start = _grid.ClosestPointInCell(startCell, startFlat);

        var targetFlat = new Vector2(to.X, to.Z);
        var goalCell = _grid.NearestWalkableCell(targetFlat);
        var status = NavMeshPathStatus.PathComplete;
        if (_grid.Region(goalCell) != _grid.Region(startCell))
        {
            goalCell = _grid.NearestCellInRegion(_grid.Region(startCell), targetFlat);
            status = NavMeshPathStatus.PathPartial;
        }
        var goal = _grid.ClosestPointInCell(goalCell, targetFlat);

        corners.Add(_grid.OnGround(start, startCell));
        if (startCell != goalCell && !_grid.LineWalkable(start, goal))
        {
            Search(startCell, goalCell);
            AddShortcutCorners(start, goal, corners);
        }
        corners.Add(_grid.OnGround(goal, goalCell));
        return status;
    }

    // A* from start to goal over jump points: straight and diagonal runs are scanned without
    // queueing their cells, only cells where the way may bend enter the open list.
    // Both ends are walkable cells of one region, so the goal is always reached.
    private void Search(int startCell, int goalCell)
    {
        Searches++;
        var search = ++_search;
        if (search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = search = 1;
        }
        var width = _grid.Width;
        _goal = goalCell;
        int goalX = goalCell % width, goalZ = goalCell / width;
        _open.Clear();
        _seen[startCell] = search;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _open.Push(startCell, 0f, Estimate(startCell % width, startCell / width, goalX, goalZ));
        Span<int> directions = stackalloc int[16];
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            if (_closed[cell] == search) continue;
            _closed[cell] = search;
            if (cell == goalCell) break;
            int x = cell % width, z = cell / width;
            var count = Directions(cell, directions);
            for (var d = 0; d < count; d += 2)
            {
                var jump = Jump(x + directions[d], z + directions[d + 1], directions[d], directions[d + 1]);
                if (jump < 0 || _closed[jump] == search) continue;
                int jx = jump % width, jz = jump / width;
                var nextCost = _cost[cell] + Estimate(x, z, jx, jz);
                if (_seen[jump] == search && _cost[jump] <= nextCost) continue;
                _seen[jump] = search;
                _cost[jump] = nextCost;
                _parent[jump] = cell;
                _open.Push(jump, nextCost, nextCost + Estimate(jx, jz, goalX, goalZ));
            }
        }

        _cells.Clear();
        for (var cell = goalCell; cell >= 0; cell = _parent[cell]) _cells.Add(cell);
        _cells.Reverse();
    }

    // The directions worth following from a cell, given the direction it was reached in (all eight
    // from the start). Diagonal steps need both cells beside them walkable.
    private int Directions(int cell, Span<int> into)
    {
        var width = _grid.Width;
        int x = cell % width, z = cell / width;
        var count = 0;
        var parent = _parent[cell];
        if (parent < 0)
        {
            for (var d = 0; d < 8; d++)
            {
                int dx = StepX[d], dz = StepZ[d];
                if (!_grid.IsWalkable(x + dx, z + dz)) continue;
                if (dx != 0 && dz != 0 && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))) continue;
                Add(into, ref count, dx, dz);
            }
            return count;
        }
        int px = Math.Sign(x - parent % width), pz = Math.Sign(z - parent / width);
        if (px != 0 && pz != 0)
        {
            var alongZ = _grid.IsWalkable(x, z + pz);
            var alongX = _grid.IsWalkable(x + px, z);
            if (alongZ) Add(into, ref count, 0, pz);
            if (alongX) Add(into, ref count, px, 0);
            if (alongZ && alongX) Add(into, ref count, px, pz);
        }
        else if (px != 0)
        {
            var ahead = _grid.IsWalkable(x + px, z);
            var up = _grid.IsWalkable(x, z + 1);
            var down = _grid.IsWalkable(x, z - 1);
            if (ahead)
            {
                Add(into, ref count, px, 0);
                if (up) Add(into, ref count, px, 1);
                if (down) Add(into, ref count, px, -1);
            }
            if (up) Add(into, ref count, 0, 1);
            if (down) Add(into, ref count, 0, -1);
        }
        else
        {
            var ahead = _grid.IsWalkable(x, z + pz);
            var right = _grid.IsWalkable(x + 1, z);
            var left = _grid.IsWalkable(x - 1, z);
            if (ahead)
            {
                Add(into, ref count, 0, pz);
                if (right) Add(into, ref count, 1, pz);
                if (left) Add(into, ref count, -1, pz);
            }
            if (right) Add(into, ref count, 1, 0);
            if (left) Add(into, ref count, -1, 0);
        }
        return count;
    }

    private static void Add(Span<int> into, ref int count, int dx, int dz)
    {
        into[count++] = dx;
        into[count++] = dz;
    }

    // Runs from (x, z) in one direction until a cell where the way may bend (the goal, a cell beside
    // an obstacle's end, or on a diagonal a cell whose straight runs find one); -1 when blocked first.
    private int Jump(int x, int z, int dx, int dz)
    {
        if (dx == 0 || dz == 0) return JumpStraight(x, z, dx, dz);
        var width = _grid.Width;
        while (true)
        {
            if (!_grid.IsWalkable(x, z)) return -1;
            var cell = z * width + x;
            if (cell == _goal) return cell;
            if (JumpStraight(x + dx, z, dx, 0) >= 0 || JumpStraight(x, z + dz, 0, dz) >= 0) return cell;
            if (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz)) return -1;
            x += dx;
            z += dz;
        }
    }

    // A straight run read from the baked run lengths, stopping early at the goal.
    private int JumpStraight(int x, int z, int dx, int dz)
    {
        if (!_grid.IsWalkable(x, z)) return -1;
        var width = _grid.Width;
        var cell = z * width + x;
        var run = _runs[Direction(dx, dz)][cell];
        var goalOffset = -1;
        if (dz == 0 && _goal / width == z) goalOffset = (_goal % width - x) * dx;
        else if (dx == 0 && _goal % width == x) goalOffset = (_goal / width - z) * dz;
        if (run >= 0) return goalOffset >= 0 && goalOffset <= run ? _goal : cell + run * (dx + dz * width);
        return goalOffset >= 0 && goalOffset < -run - 1 ? _goal : -1;
    }

    private static int Direction(int dx, int dz) => dx > 0 ? 0 : dx < 0 ? 1 : dz > 0 ? 2 : 3;

    // For each cell and straight direction: how many steps ahead the first cell where the way may
    // bend lies (0: this cell), or, when a wall comes first, -1 - the steps to the wall.
    private int[][] StraightRuns()
    {
        var runs = new int[4][];
        for (var d = 0; d < 4; d++)
        {
            int dx = StepX[d], dz = StepZ[d];
            var run = runs[d] = new int[_grid.CellCount];
            var width = _grid.Width;
            var height = _grid.Height;
            // Sweep against the direction so the cell ahead is always done first.
            for (var i = 0; i < run.Length; i++)
            {
                var index = dx + dz * width > 0 ? run.Length - 1 - i : i;
                int x = index % width, z = index / width;
                if (!_grid.IsWalkable(x, z))
                {
                    run[index] = -1;
                    continue;
                }
                if (BendsHere(x, z, dx, dz))
                {
                    run[index] = 0;
                    continue;
                }
                int ax = x + dx, az = z + dz;
                var ahead = (uint)ax < (uint)width && (uint)az < (uint)height ? run[az * width + ax] : -1;
                run[index] = ahead >= 0 ? ahead + 1 : ahead - 1;
            }
        }
        return runs;
    }

    // A cell on a straight run where a side opens up just past an obstacle's end.
    private bool BendsHere(int x, int z, int dx, int dz) => dx != 0
        ? (_grid.IsWalkable(x, z - 1) && !_grid.IsWalkable(x - dx, z - 1)) || (_grid.IsWalkable(x, z + 1) && !_grid.IsWalkable(x - dx, z + 1))
        : (_grid.IsWalkable(x - 1, z) && !_grid.IsWalkable(x - 1, z - dz)) || (_grid.IsWalkable(x + 1, z) && !_grid.IsWalkable(x + 1, z - dz));

    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(goalX - x);
        var dz = Math.Abs(goalZ - z);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    // String pulling over the turning cells of the searched path: a corner is kept only where the
    // straight line from the previous corner to the next turn is blocked.
    private void AddShortcutCorners(Vector2 start, Vector2 goal, List<Vector3> corners)
    {
        CollectTurns(goal);
        var anchor = start;
        for (var i = 0; i < _turns.Count - 1; i++)
        {
            if (_grid.LineWalkable(anchor, _turns[i + 1])) continue;
            anchor = _turns[i];
            var cell = _grid.CellAt(anchor);
            corners.Add(_grid.OnGround(anchor, cell));
        }
    }

    private void CollectTurns(Vector2 goal)
    {
        _turns.Clear();
        var width = _grid.Width;
        for (var i = 1; i < _cells.Count - 1; i++)
        {
            int prev = _cells[i - 1], cell = _cells[i], next = _cells[i + 1];
            var inX = Math.Sign(cell % width - prev % width);
            var inZ = Math.Sign(cell / width - prev / width);
            var outX = Math.Sign(next % width - cell % width);
            var outZ = Math.Sign(next / width - cell / width);
            if (inX != outX || inZ != outZ) _turns.Add(_grid.Center(cell));
        }
        _turns.Add(goal);
    }
}
