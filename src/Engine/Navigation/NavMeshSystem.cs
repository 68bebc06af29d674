namespace SlayerCamp.Engine;

/// <summary>
/// The navigation of one world: the baked walkable grid, its path search and the agents, which it
/// moves every frame at <see cref="FrameStage.Navigation"/> (steer along paths, then keep apart).
/// </summary>
public sealed class NavMeshSystem : WorldSystem
{
    private readonly List<NavMeshAgent> _agents = new();
    private readonly AgentCrowd _crowd = new();

    public NavMeshSystem(World world) : base(world) { }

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
