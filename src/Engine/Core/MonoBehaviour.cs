using System.Collections;

namespace SlayerCamp.Engine.Core;

/// <summary>
/// A script. The world calls its lifecycle methods in the frame order: Awake when its object is first
/// active, OnEnable/OnDisable on every activation change, Start once before its first update, then
/// FixedUpdate (every fixed step), Update and LateUpdate (every frame), OnDestroy at destruction.
/// Only overridden methods cost anything per frame.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool started;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    /// <summary>Built ahead: the update lists hold room for it until it first joins them.</summary>
    internal bool slotsReserved;
    internal readonly List<RoutineRun> coroutines = new(0);

    /// <summary>Called once, when the object is first active, before any OnEnable of this script.</summary>
    protected virtual void Awake() { }
    /// <summary>Called each time the script becomes enabled and its object active in the hierarchy.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called once, at the start of the first frame the script runs in, before its first FixedUpdate or Update.</summary>
    protected virtual void Start() { }
    /// <summary>Called every fixed step (0.02 s of game time), before the physics step.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Called once per frame while enabled and active.</summary>
    protected virtual void Update() { }
    /// <summary>Called once per frame after animation, before the camera brain moves the view.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Called each time the script is disabled or its object deactivated, and before OnDestroy.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called once when the script or its object is destroyed, at the end of the frame.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called once on each script of a copy made ahead (<see cref="PrefabStock"/>), while it is switched off and before
    /// its <see cref="Awake"/>: the place to make what the script would otherwise make when it is placed in play.
    /// </summary>
    protected virtual void OnBuiltAhead() { }

    /// <summary>Called on every script of both objects when a trigger overlap starts.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called every fixed step while a trigger overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called when a trigger overlap ends, or when either side is switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called when a solid contact starts.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();

    internal override void EngineAwake() => Awake();
    internal override void EngineEnable() => OnEnable();
    internal override void EngineDisable() => OnDisable();
    internal override void EngineDestroy() => OnDestroy();
    internal override void EngineBuiltAhead()
    {
        var lifecycle = gameObject.World.Lifecycle;
        lifecycle.Reserve(this);
        lifecycle.Guard(this, OnBuiltAhead);
    }

    /// <summary>
    /// Starts a routine on this script and runs it up to its first yield now. Yields: null (next frame),
    /// <see cref="WaitForSeconds"/> (game time), <see cref="WaitForFixedUpdate"/>, a nested routine, a
    /// <see cref="Coroutine"/> or an <see cref="AsyncOperation"/> (until done), <see cref="WaitUntil"/>.
    /// The routine ends when its object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!CanRunRoutines()) return default;
        var co = gameObject.World.Routines.Routine(this, routine);
        var handle = co.Handle;
        Run(co);
        return handle;
    }

    private bool CanRunRoutines()
    {
        if (!IsDestroyed && gameObject.activeInHierarchy) return true;
        Log.Warning($"Routine not started: '{name}' is inactive", this);
        return false;
    }

    private void Run(RoutineRun co)
    {
        coroutines.Add(co);
        gameObject.World.Routines.Start(co);
    }

    /// <summary>Stops a routine this script started; null, finished routines and routines of other scripts are ignored.</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not { run: { } co } handle || !handle.Is(co) || co.host != this) return;
        co.Stop();
        coroutines.Remove(co);
    }

    /// <summary>Stops every routine this script started.</summary>
    public void StopAllCoroutines()
    {
        if (coroutines.Count == 0) return;
        // Stopping only marks a runner; the list is not changed under the loop.
        foreach (var co in coroutines) co.Stop();
        coroutines.Clear();
    }

    /// <summary>Calls a method of this script by name after a delay, like a one-shot timer.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Invoke(() => method.Invoke(this, null), delay);
    }

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, as a routine of this script that
    /// waits and then calls it: it runs where that routine would and ends with the script's routines. The engine reuses the
    /// routine once done, so with a delegate bound once a call allocates nothing, even one started every step.
    /// </summary>
    public void Invoke(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (CanRunRoutines()) Run(gameObject.World.Routines.DelayedCall(this, action, delay));
    }
}
