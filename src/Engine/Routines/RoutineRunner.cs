using System.Collections;

namespace SlayerCamp.Engine.Routines;

/// <summary>Resumes the world's routines: once per frame after Update, and after each fixed step for fixed-step waits.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<RoutineRun> _running = new();
    // Finished runners, handed out again: the handles of earlier uses tell theirs apart by generation.
    private readonly Stack<RoutineRun> _kept = new();
    private readonly Stack<RoutineRun> _keptCalls = new();
    // Objects to destroy at a game time, held as they are rather than in a closure for each.
    private readonly List<(double At, EngineObject Target)> _destroys = new();

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Number of routines started and not yet finished or stopped.</summary>
    public int Count => _running.Count;

    internal void Start(RoutineRun co)
    {
        _running.Add(co);
        Step(co);
    }

    /// <summary>A runner for <paramref name="routine"/> on <paramref name="host"/>, reused from a finished one when there is one.</summary>
    internal RoutineRun Routine(MonoBehaviour host, IEnumerator routine)
    {
        var run = _kept.TryPop(out var kept) ? kept : RoutineRun.New();
        run.Begin(host, routine);
        return run;
    }

    /// <summary>A runner that calls <paramref name="action"/> after <paramref name="delay"/> seconds, reused from a finished one when there is one.</summary>
    internal RoutineRun DelayedCall(MonoBehaviour host, Action action, float delay)
    {
        var run = _keptCalls.TryPop(out var kept) ? kept : RoutineRun.NewForDelayedCall();
        run.BeginDelayedCall(host, action, delay);
        return run;
    }

    /// <summary>Destroys <paramref name="target"/> after a game-time delay, whatever runs or stops meanwhile.</summary>
    internal void ScheduleDestroy(float delay, EngineObject target) => _destroys.Add((_world.Clock.Now + delay, target));

    internal void RunFrame() => Run(inFixedPhase: false);

    internal void RunFixed() => Run(inFixedPhase: true);

    private void Run(bool inFixedPhase)
    {
        var clock = _world.Clock;
        // Routines started during this pass already ran their first step.
        var count = _running.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.isDone) { anyDone = true; continue; }
            if (!co.Ready(clock, inFixedPhase)) continue;
            Step(co);
            if (co.isDone) anyDone = true;
        }
        if (anyDone) RemoveDone();
        if (!inFixedPhase && _destroys.Count > 0) RunDestroys(clock);
    }

    // Keeps the order of the running ones; finished runners go back to be handed out again.
    private void RemoveDone()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.isDone)
            {
                _running[kept++] = co;
                continue;
            }
            co.Release();
            (co.delayedCall is null ? _kept : _keptCalls).Push(co);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void RunDestroys(GameClock clock)
    {
        for (var i = 0; i < _destroys.Count; i++)
        {
            if (clock.Now + 1e-6 < _destroys[i].At) continue;
            var target = _destroys[i].Target;
            _destroys.RemoveAt(i--);
            EngineObject.Destroy(target);
        }
    }

    private void Step(RoutineRun co)
    {
        try { co.Advance(_world.Clock); }
        catch (Exception e) when (!_world.RethrowScriptErrors)
        {
            co.Stop();
            Log.Exception(e, co.host);
        }
        if (!co.isDone) return;
        co.host.coroutines.Remove(co);
        if (co.waiter is { isDone: false } waiter && waiter.IsWaitingOn(co)) Step(waiter);
    }
}
