namespace SlayerCamp.Engine.Navigation;

/// <summary>
/// The navigation of one world: the baked walkable grid, its path search and the agents, which it
/// moves every frame at <see cref="FrameStage.Navigation"/> (steer along paths, then keep apart).
/// </summary>
public sealed class NavMeshSystem : WorldSystem
{
    private readonly List<NavMeshAgent> _agents = new();
    private readonly AgentCrowd _crowd = new();

    /// <summary>Creates the system for <paramref name="world"/>, with nothing baked; the world adds it itself.</summary>
    public NavMeshSystem(World world) : base(world) { }

    /// <summary>Agents move in the Navigation stage, after Update.</summary>
    public override FrameStage Stage => FrameStage.Navigation;

    internal NavGrid? Grid { get; private set; }

    internal NavPathfinder? Pathfinder { get; private set; }

    /// <summary>A* searches run since the last bake; paths with a clear straight line need none.</summary>
    public int SearchCount => Pathfinder?.Searches ?? 0;

    /// <summary>Bakes from every active surface and obstacle; agents snap onto the new ground and re-plan.</summary>
    public bool Bake(float agentRadius, float cellSize)
    {
        Grid = NavMeshBaker.Bake(World, agentRadius, cellSize);
        Pathfinder = Grid is null ? null : new NavPathfinder(Grid);
        foreach (var agent in _agents) agent.MeshChanged();
        return Grid is not null && Grid.HasWalkableCells;
    }

    internal void Add(NavMeshAgent agent) => _agents.Add(agent);

    internal void Remove(NavMeshAgent agent) => _agents.Remove(agent);

    /// <summary>Steers every agent along its path and then keeps agents apart, for the frame's delta time; nothing moves without walkable ground.</summary>
    public override void Run()
    {
        var grid = Grid;
        var dt = World.Clock.DeltaTime;
        if (grid is null || !grid.HasWalkableCells || dt <= 0f || _agents.Count == 0) return;
        foreach (var agent in _agents) agent.BeginStep(grid);
        _crowd.Build(_agents, grid);
        for (var i = 0; i < _agents.Count; i++) _agents[i].Steer(grid, _crowd, i, dt);
        _crowd.Build(_agents, grid);
        _crowd.Separate(grid);
        foreach (var agent in _agents) agent.EndStep(dt);
    }
}
