/*
 * Times the particle simulation alone at a steady particle count, split over one or many systems.
 * SetUp runs the world until births and deaths balance, and Frame then runs only the simulation.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One frame of particle simulation with 2,000 live particles, in one system or spread over many.</summary>
[MemoryDiagnoser]
public class ParticlesBench
{
    private const int LiveParticles = 2000;
    private HeadlessHost _host = null!;
    private ParticleSystemSimulation _simulation = null!;

    [Params(1, 20)]
    public int Systems { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 1 });
        for (var i = 0; i < Systems; i++)
        {
            var ps = new GameObject($"fx{i}").AddComponent<ParticleSystem>();
            ps.startLifetime = 2f;
            // Rate times lifetime gives the live count: with 20 systems, 2000 / 2 / 20 = 50 a
            // second, living 2 s, makes 100 each and 2000 together.
            ps.rateOverTime = LiveParticles / 2f / Systems;
            ps.maxParticles = LiveParticles;
            ps.gravityModifier = 0.5f;
            ps.simulationSpace = i % 2 == 0 ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
            ps.colorOverLifetime = new Gradient((0f, Color.white), (1f, Color.clear));
            ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        }
        // Must exceed the 2 s lifetime, or the count would still be climbing when measuring
        // starts.
        _host.Run.Seconds(3f);
        _simulation = _host.World.GetSystem<ParticleSystemSimulation>();
    }

    [Benchmark]
    public void Frame()
    {
        _simulation.Run();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();
}
