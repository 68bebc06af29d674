/*
 * Pins down when coroutines and delayed calls run, what they wait for and what ends them. Most
 * tests start an iterator on the Host component, advance the headless world through the frame
 * driver and compare the shared call list, whose entries have the form label@frame. The order of
 * entries matters as much as their frame numbers, since it shows whether a child runs before its
 * parent resumes. Time moves at 60 frames a second, so waits in seconds translate into exact frame
 * counts.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _world = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly List<string> _calls = new();
    private readonly Host _host;

    public RoutineTests()
    {
        _run = _world.Run;
        _host = new GameObject("host").AddComponent<Host>();
    }

    public void Dispose() => _world.Dispose();

    private sealed class Host : MonoBehaviour
    {
        /// <summary>
        /// Lets a test start a routine from inside a frame rather than between frames. Update
        /// clears it after use, so it starts one routine per assignment.
        /// </summary>
        public Func<IEnumerator>? startInUpdate;

        protected override void Update()
        {
            if (startInUpdate is null) return;
            StartCoroutine(startInUpdate());
            startInUpdate = null;
        }
    }

    private void Note(string what) => _calls.Add($"{what}@{Time.frameCount}");

    private IEnumerator Yielding(object? wait)
    {
        Note("begin");
        yield return wait;
        Note("resumed");
    }

    [Fact]
    public void StartRunsToTheFirstYieldAtOnceAndNullResumesNextFrame()
    {
        _run.Frames(2);
        _host.StartCoroutine(Yielding(null));
        Assert.Equal(new[] { "begin@2" }, _calls);
        _run.Frame();
        Assert.Equal(new[] { "begin@2", "resumed@3" }, _calls);
    }

    /// <summary>
    /// The first yield is reached during frame 1's Update, and a null wait must not be satisfied
    /// later in that same frame.
    /// </summary>
    [Fact]
    public void RoutineStartedInUpdateResumesAfterNullInTheNextFrame()
    {
        _host.startInUpdate = () => Yielding(null);
        _run.Frames(3);
        Assert.Equal(new[] { "begin@1", "resumed@2" }, _calls);
    }

    /// <summary>
    /// The frame count is the time multiplied by 60, rounded up, and at least 1: 0.02 s is 1.2
    /// frames and so takes 2, while 0 s still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.1f, 6)]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(10f, 600)]
    public void WaitForSecondsResumesInTheFirstFrameThatReachesTheTime(float seconds, int frames)
    {
        // Starting at frame 7 separates waiting for a duration from waiting for an absolute time:
        // 0.1 s must give 7 + 6 = 13, not 6.
        _run.Frames(7);
        _host.StartCoroutine(Yielding(new WaitForSeconds(seconds)));
        Assert.Equal(new[] { "begin@7" }, _calls);
        // The three extra frames would expose a second resumption.
        _run.Frames(frames + 3);
        Assert.Equal(new[] { "begin@7", $"resumed@{7 + frames}" }, _calls);
    }

    [Fact]
    public void WaitForSecondsStartedInUpdateCountsFromThatFrame()
    {
        _host.startInUpdate = () => Yielding(new WaitForSeconds(0.5f));
        _run.Frames(40);
        Assert.Equal(new[] { "begin@1", "resumed@31" }, _calls);
    }

    /// <summary>
    /// Each resumption records the step counter and the in-step flag, so a routine resumed outside
    /// the fixed step, or one that skips or repeats a step, changes the list.
    /// </summary>
    [Fact]
    public void WaitForFixedUpdateResumesInsideTheNextFixedStep()
    {
        var steps = new List<(long Step, bool InFixed)>();
        IEnumerator EveryStep()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return new WaitForFixedUpdate();
                steps.Add((_world.World.Clock.FixedStepCount, Time.inFixedTimeStep));
            }
        }
        _host.StartCoroutine(EveryStep());
        _run.Frames(10);
        Assert.Equal(new[] { (1L, true), (2L, true), (3L, true) }, steps);
    }

    private IEnumerator Inner()
    {
        Note("inner 1");
        yield return null;
        Note("inner 2");
        yield return null;
        Note("inner 3");
    }

    private IEnumerator Outer()
    {
        Note("outer start");
        yield return Inner();
        Note("outer end");
        yield return null;
        Note("outer last");
    }

    /// <summary>
    /// Inner starts in the frame Outer yields it and ends in frame 2. Outer then goes on in frame 2
    /// without losing a frame, so its own null wait ends in frame 3.
    /// </summary>
    [Fact]
    public void NestedRoutineRunsInPlaceAndTheParentResumesInTheFrameItEnds()
    {
        var co = _host.StartCoroutine(Outer());
        _run.Frames(4);
        Assert.Equal(new[] { "outer start@0", "inner 1@0", "inner 2@1", "inner 3@2", "outer end@2", "outer last@3" }, _calls);
        Assert.True(co.isDone);
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesInTheFrameItEnds()
    {
        IEnumerator Parent()
        {
            Note("parent start");
            // StartCoroutine runs Inner to its first yield before the parent suspends, which is
            // why "inner 1@0" directly follows "parent start@0".
            yield return _host.StartCoroutine(Inner());
            Note("parent end");
        }
        _host.StartCoroutine(Parent());
        _run.Frames(4);
        Assert.Equal(new[] { "parent start@0", "inner 1@0", "inner 2@1", "inner 3@2", "parent end@2" }, _calls);
    }

    /// <summary>
    /// Here the child is already under way when the wait begins, so its first entry comes before
    /// "begin@0". The waiter must still resume in frame 2, after the child's last entry.
    /// </summary>
    [Fact]
    public void WaitingOnARoutineStartedEarlierResumesInTheFrameItEnds()
    {
        var child = _host.StartCoroutine(Inner());
        _host.StartCoroutine(Yielding(child));
        _run.Frames(4);
        Assert.Equal(new[] { "inner 1@0", "begin@0", "inner 2@1", "inner 3@2", "resumed@2" }, _calls);
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        _host.StartCoroutine(Yielding(new WaitUntil(() => Time.frameCount >= 5)));
        _run.Frames(8);
        Assert.Equal(new[] { "begin@0", "resumed@5" }, _calls);
    }

    private IEnumerator Forever(string id)
    {
        while (true)
        {
            Note(id);
            yield return null;
        }
    }

    [Theory]
    [InlineData("object switched off", false)]
    [InlineData("parent switched off", false)]
    [InlineData("object destroyed", false)]
    [InlineData("script destroyed", false)]
    [InlineData("script disabled", true)]
    public void RoutinesEndWithTheirHostObjectButNotWithTheScriptSwitch(string change, bool keepsRunning)
    {
        var parent = new GameObject("parent");
        _host.transform.SetParent(parent.transform);
        var co = _host.StartCoroutine(Forever("tick"));
        _run.Frame();
        switch (change)
        {
            case "object switched off": _host.gameObject.SetActive(false); break;
            case "parent switched off": parent.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(_host.gameObject); break;
            case "script destroyed": EngineObject.Destroy(_host); break;
            case "script disabled": _host.enabled = false; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }
        // Whatever is written in the frame after the change is cleared below, so the count covers
        // just the three later frames: 3 ticks if the routine lives, 0 if it ended.
        _run.Frame();
        _calls.Clear();
        // Switching the objects back on shows that the routine ended for good and was not merely
        // paused. Both are set active because either one being off would keep the host inactive.
        if (change.EndsWith("switched off", StringComparison.Ordinal))
        {
            _host.gameObject.SetActive(true);
            parent.SetActive(true);
        }
        _run.Frames(3);
        Assert.Equal(keepsRunning ? 3 : 0, _calls.Count);
        Assert.Equal(!keepsRunning, co.isDone);
    }

    /// <summary>
    /// Not even the part before the first yield runs, and the handle returned is already over.
    /// </summary>
    [Fact]
    public void StartingOnAnInactiveObjectDoesNothing()
    {
        _host.gameObject.SetActive(false);
        var co = _host.StartCoroutine(Yielding(null));
        Assert.True(co.isDone);
        Assert.Empty(_calls);
    }

    [Fact]
    public void StoppedRoutineEndsAndItsEnumeratorContinuesWhereItStoppedWhenStartedAgain()
    {
        // The enumerator is kept in a variable because its position lives in it. A second call to
        // Counting would begin again at 0, whereas starting this one again goes on with 3.
        var routine = Counting();
        var co = _host.StartCoroutine(routine);
        _run.Frames(2);
        _host.StopCoroutine(co);
        Assert.True(co.isDone);
        _run.Frames(3);
        Assert.Equal(new[] { "count 0@0", "count 1@1", "count 2@2" }, _calls);
        _host.StartCoroutine(routine);
        Assert.Equal("count 3@5", _calls[^1]);
    }

    private IEnumerator Counting()
    {
        for (var i = 0; ; i++)
        {
            Note($"count {i}");
            yield return null;
        }
    }

    [Fact]
    public void StopAllEndsEveryRoutineOfTheScriptOnly()
    {
        var other = new GameObject("other").AddComponent<Host>();
        _host.StartCoroutine(Forever("a"));
        _host.StartCoroutine(Forever("b"));
        other.StartCoroutine(Forever("c"));
        // Drops the entries all three routines wrote at frame 0 on starting, leaving what runs
        // after the stop.
        _calls.Clear();
        _host.StopAllCoroutines();
        _run.Frames(2);
        Assert.Equal(new[] { "c@1", "c@2" }, _calls);
    }

    private sealed class Recorder : MonoBehaviour
    {
        public List<string> calls = null!;

        public void Ping() => calls.Add($"ping@{Time.frameCount}");
    }

    /// <summary>
    /// Half a second is 30 frames. Running 40 also shows that the call does not repeat.
    /// </summary>
    [Fact]
    public void InvokeCallsTheMethodAfterTheDelay()
    {
        var recorder = new GameObject("r").AddComponent(new Recorder { calls = _calls });
        recorder.Invoke(nameof(Recorder.Ping), 0.5f);
        _run.Frames(40);
        Assert.Equal(new[] { "ping@30" }, _calls);
    }

    /// <summary>
    /// Starts one delayed call per fixed step until steps reaches zero, either through Invoke or
    /// through a routine with the same 0.1 s wait.
    /// </summary>
    private sealed class EveryStep : MonoBehaviour
    {
        public List<string> calls = null!;
        public bool asRoutine;
        public int steps;

        protected override void FixedUpdate()
        {
            if (steps == 0) return;
            // The number is copied into a local because the lambda runs later, when the field has
            // already counted down further. Reading the field there would give calls the wrong
            // label.
            var step = steps--;
            if (asRoutine) StartCoroutine(Waited(step));
            else Invoke(() => calls.Add($"call{step}@{Time.frameCount}"), 0.1f);
        }

        private IEnumerator Waited(int step)
        {
            yield return new WaitForSeconds(0.1f);
            calls.Add($"call{step}@{Time.frameCount}");
        }
    }

    [Fact]
    public void DelayedCallsStartedEveryStepRunOnceEachWhereAWaitingRoutineWouldResume()
    {
        // Finished calls hand their runners to later ones: each must still run its own action, once.
        var invoked = new GameObject("invoked").AddComponent(new EveryStep { calls = new(), steps = 12 });
        var waited = new GameObject("waited").AddComponent(new EveryStep { calls = new(), steps = 12, asRoutine = true });
        _run.Frames(40);
        Assert.Equal(12, waited.calls.Count);
        // Both components live in one world and start call n in the same fixed step, so equal
        // lists mean equal labels, order and frames. With 12 steps the labels run from 12 down to
        // 1.
        Assert.Equal(waited.calls, invoked.calls);
    }

    /// <summary>
    /// The first call would be due at frame 30, but its host is switched off at frame 5. The second
    /// is set at frame 6 and falls due at 36.
    /// </summary>
    [Fact]
    public void ADelayedCallStoppedWithItsHostNeverRunsThoughItsRunnerServesAnother()
    {
        var first = new GameObject("first").AddComponent<Host>();
        first.Invoke(() => Note("first"), 0.5f);
        _run.Frames(5);
        first.gameObject.SetActive(false);
        _run.Frame();
        _host.Invoke(() => Note("second"), 0.5f);
        // Switching the host on again must not revive its call. The 60 frames that follow run to
        // frame 66, past both due times.
        first.gameObject.SetActive(true);
        _run.Frames(60);
        Assert.Equal(new[] { "second@36" }, _calls);
    }
}
