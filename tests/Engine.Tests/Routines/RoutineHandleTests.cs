/*
 * Checks that a coroutine handle stays tied to the routine it was given for, even after its runner
 * has moved on to another. Routines write a label and the frame count into the shared call list,
 * and the tests advance a headless world frame by frame and compare that list or the handle's
 * isDone with the expected course. StartCoroutine runs a routine to its first yield at once, so
 * entries at frame 0 appear before any frame has run.
 */
using System.Collections;

namespace Engine.Tests.Routines;

/// <summary>
/// Runners are reused once their routine is over; a handle kept from before must only ever see its own routine over,
/// whatever the runner does next.
/// </summary>
public sealed class RoutineHandleTests : IDisposable
{
    private readonly HeadlessHost _world = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly List<string> _calls = new();
    private readonly Host _host;

    public RoutineHandleTests() => _host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => _world.Dispose();

    private sealed class Host : MonoBehaviour
    {
    }

    private IEnumerator Ticking(string id, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            _calls.Add($"{id}{i}@{Time.frameCount}");
            yield return null;
        }
    }

    private IEnumerator WaitingOn(Coroutine handle)
    {
        yield return handle;
        _calls.Add($"waited@{Time.frameCount}");
    }

    public static TheoryData<string> WaysTheFirstRoutineEnds => new() { "ends", "is stopped", "its object is switched off" };

    [Theory]
    [MemberData(nameof(WaysTheFirstRoutineEnds))]
    public void AnOldHandleWhoseRunnerServesANewRoutineNeitherStopsNorWaitsOnIt(string end)
    {
        var old = _host.StartCoroutine(Ticking("old", 1));
        if (end == "is stopped") _host.StopCoroutine(old);
        if (end == "its object is switched off")
        {
            _host.gameObject.SetActive(false);
            _host.gameObject.SetActive(true);
        }
        // In the "ends" case this frame carries the old routine past its one yield to its end. The
        // other two cases run it too, so the new routine starts at frame 1 in all three and one
        // expected list serves them.
        _world.Run.Frame();
        var next = _host.StartCoroutine(Ticking("new", 4));
        // Guards the premise: without a shared runner the rest would pass and prove nothing about
        // stale handles.
        Assert.Same(old.run, next.run);

        _host.StopCoroutine(old);
        _host.StartCoroutine(WaitingOn(old));
        _world.Run.Frames(4);

        Assert.True(old.isDone);
        Assert.NotEqual(old, next);
        // The new routine ticks on to its end; the wait on the old handle is over at its first resumption.
        Assert.Equal(["old0@0", "new0@1", "new1@2", "waited@2", "new2@3", "new3@4"], _calls);
    }

    [Fact]
    public void AHandleStaysRunningUntilItsOwnRoutineEndsAndIsOverFromThenOn()
    {
        var handle = _host.StartCoroutine(Ticking("a", 3));
        var states = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            states.Add(handle.isDone);
            _world.Run.Frame();
            // The routine yields in frames 0, 1 and 2 and ends in frame 3. Fillers started after
            // each frame can take over its freed runner, yet the last two readings must still be
            // true.
            _host.StartCoroutine(Ticking("filler", 1));
        }
        Assert.Equal([false, false, false, true, true], states);
    }

    [Fact]
    public void TheDefaultHandleStandsForNoRoutineAndStoppingItDoesNothing()
    {
        var running = _host.StartCoroutine(Ticking("a", 3));
        _host.StopCoroutine(default);
        _host.StopCoroutine(null);
        Assert.True(default(Coroutine).isDone);
        Assert.False(running.isDone);
    }
}
