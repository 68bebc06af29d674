using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One fixed step of a level's crowd: every agent is given a new destination, then the agents move
/// one frame. Scattered: each destination is a far random point (a new search for almost every
/// agent). Drifting: each destination slides a little every step, like a flee point or a chased target.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    public enum Targets { Scattered, Drifting }

    private const int TargetCount = 512;

    [Params(25, 50, 100, 200)]
    public int Agents;

    [Params(Targets.Scattered, Targets.Drifting)]
    public Targets Kind;

    private HeadlessHost _host = null!;
    private NavMeshAgent[] _agents = [];
    private Vector3[] _targets = [];
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 7 });
        var rng = _host.World.Rng;
        var ground = new GameObject("ground").AddComponent<NavMeshSurface>();
        ground.size = new Vector2(60f, 60f);
        for (var i = 0; i < 40; i++)
        {
            var wall = new GameObject("wall");
            wall.transform.SetPositionAndRotation(new Vector3(rng.Range(-26f, 26f), 1f, rng.Range(-26f, 26f)), Quat.Euler(0f, rng.Range(0f, 90f), 0f));
            wall.AddComponent<NavMeshObstacle>().size = new Vector3(rng.Range(1f, 8f), 2f, rng.Range(0.5f, 3f));
        }
        _agents = new NavMeshAgent[Agents];
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject("agent");
            go.transform.position = new Vector3(rng.Range(-28f, 28f), 0f, rng.Range(-28f, 28f));
            _agents[i] = go.AddComponent<NavMeshAgent>();
        }
        ground.BuildNavMesh();
        _targets = new Vector3[TargetCount];
        for (var i = 0; i < TargetCount; i++) _targets[i] = new Vector3(rng.Range(-29f, 29f), 0f, rng.Range(-29f, 29f));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        _step++;
        for (var i = 0; i < _agents.Length; i++) _agents[i].SetDestination(Destination(i));
        _host.World.Step(GameClock.FixedStep);
    }

    private Vector3 Destination(int agent)
    {
        if (Kind == Targets.Scattered) return _targets[(agent * 31 + _step) % TargetCount];
        // A point circling its own anchor at 3 units per second.
        var angle = _step * 0.02f * 3f / 4f + agent;
        return _targets[agent % TargetCount] + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 4f;
    }
}
