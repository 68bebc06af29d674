/*
 * Measures what the engine spends per frame on objects that have almost no work of their own. The
 * Scene parameter picks the load, SetUp fills the world with it and runs two frames, and Frame
 * times a whole world step. The Empty load gives the baseline to hold the others against.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One engine frame (World.Step at 1/60 s) with 10,000 scripts or routines that do next to nothing, or one idle engine service.</summary>
[MemoryDiagnoser]
public class EngineCoreBench
{
    public enum Load
    {
        Empty,
        IdleUpdateScripts,
        ScriptsWithoutUpdate,
        WaitingRoutines,
        IdleServices,
    }

    private const int Count = 10_000;

    private HeadlessHost _host = null!;

    [Params(Load.Empty, Load.IdleUpdateScripts, Load.ScriptsWithoutUpdate, Load.WaitingRoutines, Load.IdleServices)]
    public Load Scene { get; set; }

    private sealed class IdleUpdate : MonoBehaviour
    {
        public int frames;

        protected override void Update() => frames++;
    }

    private sealed class NoUpdate : MonoBehaviour
    {
    }

    private sealed class Waiter : MonoBehaviour
    {
        protected override void Start() => StartCoroutine(WaitLong());

        /// <summary>
        /// A wait of 1000 s spans 60,000 frames of 1/60 s, so nearly all measured frames only check
        /// routines that are not due.
        /// </summary>
        private static IEnumerator WaitLong()
        {
            // Loops so that a very long run still measures waiting routines.
            while (true) yield return new WaitForSeconds(1000f);
        }
    }

    private sealed class IdleService(World world) : WorldSystem(world)
    {
        public override FrameStage Stage => FrameStage.Tweens;

        public override void Run() { }
    }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 1 });
        // Empty ends the loop before its first pass. IdleServices matches no case below, so its
        // world holds 10,000 bare objects besides the service.
        for (var i = 0; i < Count && Scene != Load.Empty; i++)
        {
            var go = new GameObject($"o{i}");
            switch (Scene)
            {
                case Load.IdleUpdateScripts: go.AddComponent<IdleUpdate>(); break;
                case Load.ScriptsWithoutUpdate: go.AddComponent<NoUpdate>(); break;
                case Load.WaitingRoutines: go.AddComponent<Waiter>(); break;
            }
        }
        if (Scene == Load.IdleServices) _host.World.GetSystem<IdleService>();
        // Run ahead of measuring so that the scripts' start-up work, such as Waiter starting its
        // routine, stays out of the figure.
        _host.Run.Frames(2);
    }

    [Benchmark]
    public void Frame() => _host.World.Step(FrameDriver.FrameTime);

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();
}
