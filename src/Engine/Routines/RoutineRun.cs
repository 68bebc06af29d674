using System.Collections;

namespace SlayerCamp.Engine.Routines;

/// <summary>
/// The runner of one routine on a host script. Nested routines run on the same runner's stack, so a parent resumes in
/// the step in which its child ends. Runners are reused once their routine is over; each use has its own generation, so
/// a <see cref="Coroutine"/> handle kept from an earlier use finds its routine over and never reaches the new one.
/// </summary>
internal sealed class RoutineRun
{
    private IEnumerator? _top;
    // The routines waiting for a nested one; made at the first nesting, as most routines never nest.
    private Stack<IEnumerator>? _parents;

    private RoutineRun(DelayedCall? delayedCall) => this.delayedCall = delayedCall;

    internal static RoutineRun New() => new(null);

    internal static RoutineRun NewForDelayedCall() => new(new DelayedCall());

    /// <summary>Counts the uses of this runner; a handle holds the one it was given.</summary>
    internal int generation { get; private set; }

    internal MonoBehaviour host { get; private set; } = null!;

    /// <summary>The delayed call this runner serves; such runners are kept apart and reused for delayed calls only.</summary>
    internal DelayedCall? delayedCall { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    internal bool isDone { get; private set; } = true;

    internal object? waitingOn;

    /// <summary>The routine that yielded this one; it resumes in the step in which this one ends.</summary>
    internal RoutineRun? waiter;
    internal double resumeAt;
    internal int yieldFrame;
    internal long yieldFixedStep;

    /// <summary>The handle of the current use.</summary>
    internal Coroutine Handle => new(this, generation);

    /// <summary>Makes the runner ready for <paramref name="routine"/> on <paramref name="host"/>.</summary>
    internal void Begin(MonoBehaviour host, IEnumerator routine)
    {
        this.host = host;
        _top = routine;
        isDone = false;
        waitingOn = null;
        waiter = null;
    }

    /// <summary>Makes a delayed-call runner ready to call <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    internal void BeginDelayedCall(MonoBehaviour host, Action action, float delay)
    {
        delayedCall!.Begin(action, delay);
        Begin(host, delayedCall);
    }

    /// <summary>Drops what a finished runner still holds and ends its use, before it is kept for reuse.</summary>
    internal void Release()
    {
        Stop();
        delayedCall?.Release();
        waiter = null;
        host = null!;
        generation++;
    }

    internal void Stop()
    {
        isDone = true;
        _top = null;
        _parents?.Clear();
        waitingOn = null;
    }

    /// <summary>Whether this runner's routine is the one <paramref name="waited"/> stands for.</summary>
    internal bool IsWaitingOn(RoutineRun waited) => waitingOn is Coroutine handle && handle.Is(waited);

    /// <summary>Whether the current wait is over at this point of the frame.</summary>
    internal bool Ready(GameClock clock, bool inFixedPhase)
    {
        switch (waitingOn)
        {
            case null: return !inFixedPhase && clock.FrameCount > yieldFrame;
            case WaitForFixedUpdate: return inFixedPhase && clock.FixedStepCount > yieldFixedStep;
            case WaitForSeconds: return !inFixedPhase && clock.FrameCount > yieldFrame && clock.Now + 1e-6 >= resumeAt;
            case Coroutine other: return !inFixedPhase && other.isDone;
            case AsyncOperation op: return !inFixedPhase && op.isDone;
            case WaitUntil w: return !inFixedPhase && w.predicate();
            case WaitWhile w: return !inFixedPhase && !w.predicate();
            default: return !inFixedPhase && clock.FrameCount > yieldFrame;
        }
    }

    /// <summary>Runs the routine to its next wait.</summary>
    internal void Advance(GameClock clock)
    {
        while (_top is { } top && !isDone)
        {
            var more = top.MoveNext();
            // The step may have stopped this very routine (a host stopping all its routines).
            if (isDone) return;
            if (!more)
            {
                _top = _parents is { Count: > 0 } ? _parents.Pop() : null;
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                (_parents ??= new Stack<IEnumerator>(2)).Push(top);
                _top = nested;
                continue;
            }
            waitingOn = current;
            if (current is Coroutine { isDone: false } awaited) awaited.run!.waiter = this;
            yieldFrame = clock.FrameCount;
            yieldFixedStep = clock.FixedStepCount;
            if (current is WaitForSeconds w) resumeAt = clock.Now + w.seconds;
            return;
        }
        isDone = true;
    }
}
