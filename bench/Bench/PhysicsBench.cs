/*
 * Times the physics system alone while trigger spheres circle among fixed boxes. Setup lays out
 * both grids, then calls FixedStep itself to warm up, and the benchmark carries on from the same
 * tick count. Each step moves the transforms first and runs the physics afterwards, so contacts
 * are worked out from the new positions.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One fixed step of a busy level: 100 kinematic trigger bodies (survivors, traps, weapons) moving every step
/// among 50 static colliders (walls, props, generators).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int Movers = 100;
    private const int Statics = 50;

    private HeadlessHost _host = null!;
    private PhysicsSystem _physics = null!;
    private readonly Transform[] _movers = new Transform[Movers];
    private readonly Vector3[] _homes = new Vector3[Movers];
    private int _tick;

    /// <summary>
    /// Receives the trigger messages, so their delivery is part of the measured cost while the
    /// handling is only an increment.
    /// </summary>
    private sealed class Counter : MonoBehaviour
    {
        public int messages;

        protected internal override void OnTriggerEnter(Collider other) => messages++;
        protected internal override void OnTriggerStay(Collider other) => messages++;
        protected internal override void OnTriggerExit(Collider other) => messages++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Statics; i++)
        {
            var wall = new GameObject("static");
            // Ten columns 4 units apart and five rows 6 apart: x runs from -18 to 18, z from -12
            // to 12.
            wall.transform.position = new Vector3(i % 10 * 4f - 18f, 0.5f, i / 10 * 6f - 12f);
            wall.AddComponent<BoxCollider>().size = new Vector3(1.5f, 1f, 1.5f);
        }
        for (var i = 0; i < Movers; i++)
        {
            var mover = new GameObject("mover");
            // The homes sit 2 units to the side of the box columns, in ten rows 3 apart, so a
            // circle of radius 2 reaches the columns' centre lines.
            _homes[i] = new Vector3(i % 10 * 4f - 18f + 2f, 0.5f, i / 10 * 3f - 14f);
            mover.transform.position = _homes[i];
            mover.AddComponent<Rigidbody>().isKinematic = true;
            var sphere = mover.AddComponent<SphereCollider>();
            sphere.radius = 0.6f;
            sphere.isTrigger = true;
            mover.AddComponent<Counter>();
            _movers[i] = mover.transform;
        }
        _physics = _host.World.GetSystem<PhysicsSystem>();
        for (var i = 0; i < 50; i++) FixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        _tick++;
        for (var i = 0; i < Movers; i++)
        {
            // Circles of 2 units about each home, so movers run in and out of the statics and of each other.
            var angle = (_tick + i * 7) * 0.05f;
            _movers[i].position = _homes[i] + new Vector3(MathF.Cos(angle) * 2f, 0f, MathF.Sin(angle) * 2f);
        }
        _physics.Run();
    }
}
