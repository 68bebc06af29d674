namespace SlayerCamp.Engine.Particles;

/// <summary>Moves every enabled particle system of a world on by one frame at <see cref="FrameStage.Particles"/>.</summary>
public sealed class ParticleSystemSimulation : WorldSystem
{
    private readonly List<ParticleSystem> _systems = new();

    /// <summary>Creates the simulation for <paramref name="world"/>; the world adds it itself.</summary>
    public ParticleSystemSimulation(World world) : base(world) { }

    /// <summary>Particles move in the Particles stage, after animation and before LateUpdate.</summary>
    public override FrameStage Stage => FrameStage.Particles;

    /// <summary>Particle systems on active objects, in the order they became active; what the renderer draws.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    /// <summary>Moves every registered particle system on by the frame's delta time: emit, age, move, colour and size.</summary>
    public override void Run()
    {
        var deltaTime = World.Clock.DeltaTime;
        for (var i = 0; i < _systems.Count; i++) _systems[i].Simulate(deltaTime);
    }
}
