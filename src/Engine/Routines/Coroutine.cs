using System.Collections;

namespace SlayerCamp.Engine.Routines;

/// <summary>
/// A routine running on a host script. Nested routines run on the same handle's stack, so a parent
/// resumes in the step in which its child ends.
/// </summary>
public sealed class Coroutine
{
    private IEnumerator? _top;
    // The routines waiting for a nested one; made at the first nesting, as most routines never nest.
    private Stack<IEnumerator>? _parents;

    internal Coroutine(MonoBehaviour host, IEnumerator routine)
    {
        this.host = host;
        _top = routine;
    }

    internal static Coroutine Finished(MonoBehaviour host, IEnumerator routine) => new(host, routine) { isDone = true };

    internal MonoBehaviour host { get; private set; }

    /// <summary>The delayed call this runner serves; such a runner never leaves the engine, so it is reused once done.</summary>
    internal DelayedCall? delayedCall { get; private set; }

    private Coroutine(MonoBehaviour host, DelayedCall call) : this(host, (IEnumerator)call) => delayedCall = call;

    /// <summary>A runner for a delayed call: <paramref name="kept"/> (a finished one) made ready again, or a new one.</summary>
    internal static Coroutine ForDelayedCall(Coroutine? kept, MonoBehaviour host, Action action, float delay)
    {
        var co = kept ?? new Coroutine(host, new DelayedCall());
        var call = co.delayedCall!;
        call.Begin(action, delay);
        co.host = host;
        co._top = call;
        co.isDone = false;
        co.waitingOn = null;
        co.waiter = null;
        return co;
    }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool isDone { get; private set; }

    internal object? waitingOn;

    /// <summary>The routine that yielded this one; it resumes in the step in which this one ends.</summary>
    internal Coroutine? waiter;
    internal double resumeAt;
    internal int yieldFrame;
    internal long yieldFixedStep;

    /// <summary>Drops what a finished runner still holds, before it is kept for reuse.</summary>
    internal void Clear()
    {
        delayedCall?.Release();
        waitingOn = null;
        waiter = null;
    }

    internal void Stop()
    {
        isDone = true;
        _top = null;
        _parents?.Clear();
        waitingOn = null;
    }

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
            if (current is Coroutine { isDone: false } awaited) awaited.waiter = this;
            yieldFrame = clock.FrameCount;
            yieldFixedStep = clock.FixedStepCount;
            if (current is WaitForSeconds w) resumeAt = clock.Now + w.seconds;
            return;
        }
        isDone = true;
    }
}
