using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>
/// Finds smoothed paths on a <see cref="NavGrid"/>: a straight line when it is clear, otherwise
/// A* over the cells (8 directions, no corner cutting) followed by line-of-sight shortcuts.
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
    private readonly OpenList _open = new();
    private readonly List<int> _cells = new();
    private readonly List<Vector2> _turns = new();
    private int _search;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
    }

    /// <summary>Number of A* searches run so far (line-of-sight paths need none).</summary>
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

    // A* from start to goal; both are walkable cells of one region, so the goal is always reached.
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
        int goalX = goalCell % width, goalZ = goalCell / width;
        _open.Clear();
        _seen[startCell] = search;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _open.Push(startCell, 0f, Estimate(startCell % width, startCell / width, goalX, goalZ));
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            if (_closed[cell] == search) continue;
            _closed[cell] = search;
            if (cell == goalCell) break;
            int x = cell % width, z = cell / width;
            var cost = _cost[cell];
            for (var d = 0; d < 8; d++)
            {
                int nx = x + StepX[d], nz = z + StepZ[d];
                if (!_grid.IsWalkable(nx, nz)) continue;
                if (d >= 4 && (!_grid.IsWalkable(nx, z) || !_grid.IsWalkable(x, nz))) continue;
                var next = nz * width + nx;
                if (_closed[next] == search) continue;
                var nextCost = cost + (d >= 4 ? Diagonal : 1f);
                if (_seen[next] == search && _cost[next] <= nextCost) continue;
                _seen[next] = search;
                _cost[next] = nextCost;
                _parent[next] = cell;
                _open.Push(next, nextCost, nextCost + Estimate(nx, nz, goalX, goalZ));
            }
        }

        _cells.Clear();
        for (var cell = goalCell; cell >= 0; cell = _parent[cell]) _cells.Add(cell);
        _cells.Reverse();
    }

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
            var inX = cell % width - prev % width;
            var inZ = cell / width - prev / width;
            var outX = next % width - cell % width;
            var outZ = next / width - cell / width;
            if (inX != outX || inZ != outZ) _turns.Add(_grid.Center(cell));
        }
        _turns.Add(goal);
    }
}
