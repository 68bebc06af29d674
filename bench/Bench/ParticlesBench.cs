using BenchmarkDotNet.Attributes;
using SlayerCamp.Engine;

namespace Bench;

/// <summary>One frame of particle simulation with 2,000 live particles, in one system or spread over many.</summary>
[MemoryDiagnoser]
public class ParticlesBench
{
    private const int LiveParticles = 2000;
    private World _world = null!;
    private ParticleSystemSimulation _simulation = null!;

    [Params(1, 20)]
    public int Systems { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        for (var i = 0; i < Systems; i++)
        {
            var ps = new GameObject($"fx{i}").AddComponent<ParticleSystem>();
            ps.startLifetime = 2f;
            ps.rateOverTime = LiveParticles / 2f / Systems;
            ps.maxParticles = LiveParticles;
            ps.gravityModifier = 0.5f;
            ps.simulationSpace = i % 2 == 0 ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
            ps.colorOverLifetime = new Gradient((0f, Color.white), (1f, Color.clear));
            ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        }
        new FrameDriver(_world).Seconds(3f);
        _simulation = _world.GetSystem<ParticleSystemSimulation>();
    }

    [Benchmark]
    public void Frame()
    {
        _world.Enter();
        _simulation.Run();
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();
}
