using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// Local avoidance between agents: a bucket grid of agent positions rebuilt every frame, used to
/// steer around agents ahead (each passes on its own right when head-on) and to push overlapping
/// agents apart without leaving walkable ground. Linear in the number of agents for a spread crowd.
/// </summary>
internal sealed class AgentCrowd
{
    private const float LookAheadRadii = 2f;

    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<int> _found = new();
    private int[] _head = [];
    private int[] _next = [];
    private Vector2 _origin;
    private float _bucketSize;
    private int _columns;
    private int _rows;

    public void Build(IReadOnlyList<NavMeshAgent> agents, NavGrid grid)
    {
        _agents.Clear();
        var largest = 0f;
        // By index: a foreach through the interface would box the list's enumerator every step.
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            _agents.Add(agent);
            largest = MathF.Max(largest, agent.BodyRadius);
        }
        // Buckets wide enough that every neighbour within reach is in the 3 × 3 block around an agent.
        _bucketSize = MathF.Max(largest * (2f + LookAheadRadii), grid.CellSize);
        _origin = grid.Origin;
        _columns = (int)MathF.Ceiling(grid.Width * grid.CellSize / _bucketSize) + 1;
        _rows = (int)MathF.Ceiling(grid.Height * grid.CellSize / _bucketSize) + 1;
        if (_head.Length < _columns * _rows) _head = new int[_columns * _rows];
        Array.Fill(_head, -1, 0, _columns * _rows);
        if (_next.Length < _agents.Count) _next = new int[Math.Max(_agents.Count, _next.Length * 2)];
        for (var i = 0; i < _agents.Count; i++)
        {
            var bucket = BucketOf(_agents[i].Flat);
            _next[i] = _head[bucket];
            _head[bucket] = i;
        }
    }

    /// <summary>The direction <paramref name="self"/> should walk to get past the agents in its way.</summary>
    public Vector2 Avoid(int self, Vector2 direction)
    {
        var me = _agents[self];
        var position = me.Flat;
        var right = new Vector2(direction.Y, -direction.X);
        var steer = Vector2.Zero;
        foreach (var other in Neighbours(self))
        {
            var offset = _agents[other].Flat - position;
            var contact = me.BodyRadius + _agents[other].BodyRadius;
            var ahead = Vector2.Dot(offset, direction);
            var lateral = Vector2.Dot(offset, right);
            if (ahead <= 0f || MathF.Abs(lateral) >= contact) continue;
            var lookAhead = me.BodyRadius * LookAheadRadii;
            var closeness = 1f - Math.Clamp((offset.Length() - contact) / lookAhead, 0f, 1f);
            steer += (lateral > 0f ? -right : right) * closeness;
        }
        return steer == Vector2.Zero ? direction : Vector2.Normalize(direction + steer);
    }

    /// <summary>Moves overlapping agents apart, half the overlap each, sliding along walls.</summary>
    public void Separate(NavGrid grid)
    {
        for (var i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            foreach (var j in Neighbours(i))
            {
                if (j <= i) continue;
                var b = _agents[j];
                var offset = b.Flat - a.Flat;
                var distance = offset.Length();
                var contact = a.BodyRadius + b.BodyRadius;
                if (distance >= contact) continue;
                // Agents on the same spot part along X: the earlier one to the left.
                var normal = distance > 1e-5f ? offset / distance : Vector2.UnitX;
                var push = normal * ((contact - distance) * 0.5f);
                a.PlaceFlat(grid, grid.Slide(a.Flat, a.Flat - push));
                b.PlaceFlat(grid, grid.Slide(b.Flat, b.Flat + push));
            }
        }
    }

    private List<int> Neighbours(int self)
    {
        _found.Clear();
        var (column, row) = BucketCoordinates(_agents[self].Flat);
        for (var r = Math.Max(0, row - 1); r <= Math.Min(_rows - 1, row + 1); r++)
        {
            for (var c = Math.Max(0, column - 1); c <= Math.Min(_columns - 1, column + 1); c++)
            {
                for (var other = _head[r * _columns + c]; other >= 0; other = _next[other])
                {
                    if (other != self) _found.Add(other);
                }
            }
        }
        return _found;
    }

    private int BucketOf(Vector2 p)
    {
        var (column, row) = BucketCoordinates(p);
        return row * _columns + column;
    }

    private (int Column, int Row) BucketCoordinates(Vector2 p)
    {
        var column = Math.Clamp((int)MathF.Floor((p.X - _origin.X) / _bucketSize), 0, _columns - 1);
        var row = Math.Clamp((int)MathF.Floor((p.Y - _origin.Y) / _bucketSize), 0, _rows - 1);
        return (column, row);
    }
}
