/*
 * Pins down the order of phases within a frame and the pace of the fixed clock against the frame
 * clock. World systems derived from StageProbe log their stage, and Walker logs its callbacks and
 * coroutines, into one list, so a single comparison shows how systems and scripts interleave. The
 * systems find that list through Calls, keyed by world, which the constructor fills before any
 * frame runs. Further tests count fixed steps and read Time inside and outside FixedUpdate.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly List<string> _calls = new();

    public FrameOrderTests()
    {
        _run = _host.Run;
        // Must happen before a system runs, since StageProbe.Run and PlacingInput look the list up
        // by their world.
        Calls[_host.World] = _calls;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Static because GetSystem creates the systems from their type, with nothing but the world
    /// passed in, so the list can't be handed to them directly.
    /// </summary>
    private static readonly WorldSlot<List<string>> Calls = new();

    /// <summary>
    /// Runs in the stage it is given and logs that stage's name, which is the text the expected
    /// lists contain.
    /// </summary>
    private abstract class StageProbe(World world, FrameStage stage) : WorldSystem(world)
    {
        public override FrameStage Stage => stage;

        public override void Run() => Calls[World].Add(stage.ToString());
    }

    /// <summary>
    /// One type per stage, because GetSystem is asked for systems by type.
    /// </summary>
    private sealed class InputProbe(World w) : StageProbe(w, FrameStage.Input);
    private sealed class PhysicsProbe(World w) : StageProbe(w, FrameStage.Physics);
    private sealed class NavigationProbe(World w) : StageProbe(w, FrameStage.Navigation);
    private sealed class TweensProbe(World w) : StageProbe(w, FrameStage.Tweens);
    private sealed class AnimationProbe(World w) : StageProbe(w, FrameStage.Animation);
    private sealed class ParticlesProbe(World w) : StageProbe(w, FrameStage.Particles);
    private sealed class CamerasProbe(World w) : StageProbe(w, FrameStage.Cameras);

    private sealed class Walker : MonoBehaviour
    {
        public List<string> calls = null!;

        /// <summary>
        /// Both coroutines stop at their first yield before logging, so starting them adds nothing
        /// but "Start" to the list.
        /// </summary>
        protected override void Start()
        {
            calls.Add("Start");
            StartCoroutine(EveryFrame());
            StartCoroutine(EveryFixedStep());
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before logging means the first entry comes a frame later; it then falls
                // between Navigation and Tweens.
                yield return null;
                calls.Add("routine");
            }
        }

        private IEnumerator EveryFixedStep()
        {
            while (true)
            {
                // Resumes after the Physics stage of a fixed step, so a frame without a fixed step
                // logs nothing here.
                yield return new WaitForFixedUpdate();
                calls.Add("fixed routine");
            }
        }

        protected override void FixedUpdate() => calls.Add("FixedUpdate");
        protected override void Update() => calls.Add("Update");
        protected override void LateUpdate() => calls.Add("LateUpdate");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void FrameRunsThePhasesInOrder()
    {
        // The systems are created in the reverse of their stage order, so a correct result can't
        // come from the order of creation.
        _host.World.GetSystem<CamerasProbe>();
        _host.World.GetSystem<ParticlesProbe>();
        _host.World.GetSystem<AnimationProbe>();
        _host.World.GetSystem<TweensProbe>();
        _host.World.GetSystem<NavigationProbe>();
        _host.World.GetSystem<PhysicsProbe>();
        _host.World.GetSystem<InputProbe>();
        var walker = new GameObject("walker").AddComponent(new Walker { calls = _calls });

        // Frame 1 ends at 1/60 s, before the first 0.02 s step; frame 2 holds one fixed step.
        _run.Frame();
        // Physics and the fixed callbacks are absent because no fixed step was due. Start comes
        // even before Input.
        Assert.Equal(new[] { "Start", "Input", "Update", "Navigation", "Tweens", "Animation", "Particles", "LateUpdate", "Cameras" }, _calls);
        _calls.Clear();
        // Requested between frames, yet the walker and its coroutines still get the whole next
        // frame before OnDisable and OnDestroy.
        EngineObject.Destroy(walker.gameObject);
        _run.Frame();
        Assert.Equal(new[]
        {
            "Input", "FixedUpdate", "Physics", "fixed routine", "Update", "Navigation", "routine", "Tweens", "Animation",
            "Particles", "LateUpdate", "Cameras", "OnDisable", "OnDestroy",
        }, _calls);
    }

    /// <summary>Creates one walker during input handling, as a pressed button would.</summary>
    private sealed class PlacingInput(World world) : WorldSystem(world)
    {
        public override FrameStage Stage => FrameStage.Input;

        public override void Run()
        {
            // Frame 2 is the first with a fixed step, so an object placed here meets FixedUpdate
            // in the frame of its creation.
            if (Time.frameCount != 2) return;
            new GameObject("placed").AddComponent(new Walker { calls = Calls[World] });
        }
    }

    [Fact]
    public void AnObjectCreatedByInputHandlingStartsBeforeTheFixedStepsOfThatFrame()
    {
        _host.World.GetSystem<PlacingInput>();
        _run.Frame();
        _run.Frame();

        // Start has to come first, or FixedUpdate would run on a script that isn't set up yet.
        Assert.Equal(new[] { "Start", "FixedUpdate" }, _calls.Take(2));
    }

    /// <summary>
    /// The steps are the whole part of frames / 60 / 0.02, or frames × 5 / 6: 2 frames give 1.67,
    /// so 1, and 3 give 2.5, so 2. Six frames land exactly on a step, where a rounding error would
    /// lose one, and 36000 frames would show drift over ten minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(60, 50)]
    [InlineData(600, 500)]
    [InlineData(36000, 30000)]
    public void FixedStepsKeepPaceWithGameTime(int frames, int expectedSteps)
    {
        new GameObject("p").AddComponent(new FixedProbe { calls = _calls, id = "p" });
        _run.Frames(frames);
        Assert.Equal(expectedSteps, _calls.Count(c => c == "p.FixedUpdate"));
        Assert.Equal(frames, _calls.Count(c => c == "p.Update"));
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal(frames / 60.0, Time.timeAsDouble, 4);
    }

    /// <summary>
    /// Notes what Time reports in either callback, so the test can compare the readings after the
    /// run.
    /// </summary>
    private sealed class DeltaReader : MonoBehaviour
    {
        public readonly List<(string, float, bool)> seen = new();
        public readonly List<(float Time, float FixedTime)> fixedTimes = new();

        protected override void FixedUpdate()
        {
            seen.Add(("fixed", Time.deltaTime, Time.inFixedTimeStep));
            fixedTimes.Add((Time.time, Time.fixedTime));
        }
        protected override void Update() => seen.Add(("update", Time.deltaTime, Time.inFixedTimeStep));
    }

    [Fact]
    public void TimeReadsTheFixedClockInsideFixedUpdateAndTheFrameClockOutside()
    {
        var reader = new GameObject("r").AddComponent<DeltaReader>();
        _run.Frames(3);
        // Three frames last 0.05 s and hold steps at 0.02 and 0.04. Inside a step Time.time equals
        // Time.fixedTime.
        Assert.Equal(new[] { (0.02f, 0.02f), (0.04f, 0.04f) }, reader.fixedTimes);
        // Outside the step Time.time is back on the frame clock, at 0.05 and not at the last
        // step's 0.04.
        Assert.Equal(3f / 60f, Time.time, 6);
        Assert.Contains(("fixed", 0.02f, true), reader.seen);
        Assert.All(reader.seen.Where(s => s.Item1 == "update"), s => Assert.Equal((1f / 60f, false), (s.Item2, s.Item3)));
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }
}
