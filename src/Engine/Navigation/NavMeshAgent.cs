using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// Walks its object over the baked navigation towards a destination, around obstacles and other
/// agents. Moves the transform every frame at <see cref="FrameStage.Navigation"/>, keeping it on the
/// ground. Paths are computed at once when asked (never pending). Switched off, the agent stands
/// still; whatever moved the transform meanwhile is kept and the agent resumes from there.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // Within this distance of a path corner the agent heads for the next one.
    private const float CornerReach = 0.05f;

    // Braking never slows below this, so the agent lands on its destination instead of creeping.
    private const float LandingSpeed = 0.5f;

    // Float slack for arriving exactly on the destination (no stopping distance).
    private const float ArrivalSlack = 1e-4f;

    /// <summary>Top speed in units per second.</summary>
    public float speed = 3.5f;

    /// <summary>How fast the speed changes, in units per second squared.</summary>
    public float acceleration = 8f;

    /// <summary>Turning speed towards the direction of travel, in degrees per second.</summary>
    public float angularSpeed = 120f;

    /// <summary>The agent stops once its remaining path is this short.</summary>
    public float stoppingDistance;

    /// <summary>Body radius, used to keep agents apart.</summary>
    public float radius = 0.5f;

    /// <summary>Slow down when nearing the end of the path.</summary>
    public bool autoBraking = true;

    /// <summary>Turn the transform towards the direction of travel.</summary>
    public bool updateRotation = true;

    /// <summary>Holds the agent where it is while keeping its path.</summary>
    public bool isStopped;

    private readonly List<Vector3> _corners = new();
    private readonly List<float> _lengthAfter = new();
    private NavMeshSystem? _system;
    private NavMeshPathStatus _status = NavMeshPathStatus.PathInvalid;
    private Vector3 _destination;
    private Vector3 _position;
    private Vector3 _stepStart;
    private Vector3 _velocity;
    private Vector2 _heading;
    private float _currentSpeed;
    private int _corner;
    private int _targetCell = -1;
    private int _cell = -1;
    private int _writtenVersion = int.MinValue;
    private bool _wantsPath;
    private bool _hasPath;
    private bool _arrived;
    private bool _placed;
    private bool _snapped;

    /// <summary>The point last asked for (as given, before clamping onto walkable ground).</summary>
    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent has a path to follow (also after arriving, until <see cref="ResetPath"/>).</summary>
    public bool hasPath => _hasPath;

    /// <summary>Always false: paths are computed when asked for.</summary>
    public bool pathPending => false;

    /// <summary>Whether the path reaches the destination, ends short of it, or is missing; invalid without a path.</summary>
    public NavMeshPathStatus pathStatus => _hasPath ? _status : NavMeshPathStatus.PathInvalid;

    /// <summary>Length of the path still ahead, measured along its corners; 0 without a path.</summary>
    public float remainingDistance => _hasPath ? FlatDistance(_position, _corners[_corner]) + _lengthAfter[_corner] : 0f;

    /// <summary>How the agent moved over the last frame, in units per second; zero while standing.</summary>
    public Vector3 velocity => _velocity;

    /// <summary>Where the agent stands on the navigation (the transform follows it every frame).</summary>
    public Vector3 nextPosition => _position;

    /// <summary>The corners of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> pathCorners => _corners;

    /// <summary>Switched on, with baked navigation under it.</summary>
    public bool isOnNavMesh => live && _placed && _system?.Grid is { } grid && grid.CellAt(Flat) is var cell && cell >= 0 && grid.IsWalkable(cell);

    internal float BodyRadius => MathF.Max(0f, radius);

    internal Vector2 Flat => new(_position.X, _position.Z);

    /// <summary>
    /// Sends the agent towards a point; a point off the walkable ground is clamped to the nearest
    /// walkable point, an unreachable one to the nearest reachable point. A destination in the same
    /// navigation cell as the current one only moves the path's end; no new search is run.
    /// Returns false when the agent is switched off or nothing is baked.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warning($"NavMeshAgent: destination {target} is not a usable point; ignored.", this);
            return false;
        }
        _destination = target;
        _wantsPath = true;
        return live && Plan(replan: false);
    }

    /// <summary>Puts the agent at the walkable point nearest to <paramref name="position"/> at once, keeping its destination.</summary>
    public bool Warp(Vector3 position)
    {
        if (_system?.Grid is not { HasWalkableCells: true } grid) return false;
        PlaceFlat(grid, new Vector2(position.X, position.Z));
        WriteTransform();
        if (_wantsPath) Plan(replan: true);
        return true;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        _wantsPath = false;
        _hasPath = false;
        _corners.Clear();
        _lengthAfter.Clear();
        _currentSpeed = 0f;
    }

    internal override void EngineEnable()
    {
        _system = gameObject.World.GetSystem<NavMeshSystem>();
        _system.Add(this);
        MeshChanged();
    }

    internal override void EngineDisable()
    {
        _system?.Remove(this);
        _currentSpeed = 0f;
        _velocity = Vector3.Zero;
    }

    /// <summary>The navigation was baked again (or the agent came on): stand on it and re-plan.</summary>
    internal void MeshChanged()
    {
        _placed = false;
        if (_system?.Grid is not { HasWalkableCells: true } grid) return;
        PlaceFlat(grid, FlatOf(transform.position));
        WriteTransform();
        if (_wantsPath) Plan(replan: true);
    }

    internal void BeginStep(NavGrid grid)
    {
        if (!_placed || transform.version != _writtenVersion)
        {
            // Moved by something else (a push, a tween, a parent): carry on from there, keeping the
            // path while its next corner is still in sight.
            PlaceFlat(grid, FlatOf(transform.position));
            _snapped = _position != transform.position;
            _cell = -1;
            if (_wantsPath && !(_hasPath && grid.LineWalkable(Flat, FlatOf(_corners[_corner])))) Plan(replan: true);
        }
        _stepStart = _position;
    }

    internal void Steer(NavGrid grid, AgentCrowd crowd, int index, float dt)
    {
        _heading = Vector2.Zero;
        if (!_hasPath || isStopped)
        {
            _currentSpeed = 0f;
            return;
        }
        FollowCorners(grid);
        var remaining = remainingDistance;
        var stopAt = MathF.Max(0f, stoppingDistance);
        // Once arrived, a small nudge (another agent's push) does not start the walk again.
        if (_arrived && remaining <= stopAt + BodyRadius) return;
        // Strictly inside the stopping distance, so "remaining < stoppingDistance" holds on arrival.
        _arrived = remaining < stopAt || remaining <= ArrivalSlack;
        if (_arrived)
        {
            _currentSpeed = 0f;
            return;
        }

        var toCorner = FlatOf(_corners[_corner]) - Flat;
        var cornerDistance = toCorner.Length();
        var wanted = MathF.Max(0f, speed);
        if (autoBraking) wanted = MathF.Min(wanted, MathF.Max(LandingSpeed, MathF.Sqrt(2f * MathF.Max(acceleration, 0f) * remaining)));
        _currentSpeed = Mathf.MoveTowards(_currentSpeed, wanted, MathF.Max(acceleration, 0f) * dt);
        if (cornerDistance <= 0f) return;
        var direction = crowd.Avoid(index, toCorner / cornerDistance);
        var step = MathF.Min(_currentSpeed * dt, cornerDistance);
        PlaceFlat(grid, grid.Slide(Flat, Flat + direction * step));
        _heading = direction;
    }

    internal void EndStep(float dt)
    {
        _velocity = (_position - _stepStart) / dt;
        var rotation = updateRotation && _heading != Vector2.Zero ? TurnedTowards(_heading, dt) : null;
        if (rotation is not null || _position != _stepStart || _snapped) WriteTransform(rotation);
        _snapped = false;
    }

    internal void PlaceFlat(NavGrid grid, Vector2 point)
    {
        var cell = grid.NearestWalkableCell(point);
        var onGrid = grid.ClosestPointInCell(cell, point);
        _position = grid.OnGround(onGrid, cell);
        _placed = true;
    }

    private bool Plan(bool replan)
    {
        if (_system?.Grid is not { HasWalkableCells: true } grid || _system.Pathfinder is not { } pathfinder)
        {
            _hasPath = false;
            return false;
        }
        var targetCell = grid.ClampedCellAt(FlatOf(_destination));
        if (!replan && _hasPath && targetCell == _targetCell)
        {
            MoveEnd(grid);
            return true;
        }
        _status = pathfinder.FindPath(_position, _destination, _corners);
        _targetCell = targetCell;
        _hasPath = _status != NavMeshPathStatus.PathInvalid;
        _arrived = false;
        _corner = Math.Min(1, _corners.Count - 1);
        _cell = grid.CellAt(Flat);
        MeasureLengths();
        return _hasPath;
    }

    // The destination moved within its cell: the last leg still holds, only its end moves.
    private void MoveEnd(NavGrid grid)
    {
        if (_status != NavMeshPathStatus.PathComplete) return;
        var target = FlatOf(_destination);
        var cell = grid.NearestWalkableCell(target);
        _corners[^1] = grid.OnGround(grid.ClosestPointInCell(cell, target), cell);
        MeasureLengths();
    }

    private void MeasureLengths()
    {
        _lengthAfter.Clear();
        if (_corners.Count == 0) return;
        var total = 0f;
        _lengthAfter.Add(0f);
        for (var i = _corners.Count - 2; i >= 0; i--)
        {
            total += FlatDistance(_corners[i], _corners[i + 1]);
            _lengthAfter.Add(total);
        }
        _lengthAfter.Reverse();
    }

    // Reached corners give way to the next; on entering a new cell the agent takes a shortcut to a
    // corner it can now see, or re-plans when pushed out of sight of the one it was heading for.
    private void FollowCorners(NavGrid grid)
    {
        var last = _corners.Count - 1;
        while (_corner < last && FlatDistance(_position, _corners[_corner]) <= CornerReach) _corner++;
        var cell = grid.CellAt(Flat);
        if (cell == _cell) return;
        _cell = cell;
        while (_corner < last && grid.LineWalkable(Flat, FlatOf(_corners[_corner + 1]))) _corner++;
        if (!grid.LineWalkable(Flat, FlatOf(_corners[_corner]))) Plan(replan: true);
    }

    private Quaternion? TurnedTowards(Vector2 heading, float dt)
    {
        var current = transform.rotation;
        var target = Quat.LookRotation(new Vector3(heading.X, 0f, heading.Y));
        var turned = Quat.RotateTowards(current, target, MathF.Max(0f, angularSpeed) * dt);
        return turned == current ? null : turned;
    }

    private void WriteTransform(Quaternion? rotation = null)
    {
        if (rotation is { } r) transform.SetPositionAndRotation(_position, r);
        else transform.position = _position;
        _writtenVersion = transform.version;
    }

    private static Vector2 FlatOf(Vector3 v) => new(v.X, v.Z);

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(FlatOf(a), FlatOf(b));
}
