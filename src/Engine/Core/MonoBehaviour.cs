using System.Collections;

namespace SlayerCamp.Engine;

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
    internal readonly List<Coroutine> coroutines = new(0);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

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

    /// <summary>
    /// Starts a routine on this script and runs it up to its first yield now. Yields: null (next frame),
    /// <see cref="WaitForSeconds"/> (game time), <see cref="WaitForFixedUpdate"/>, a nested routine, a
    /// <see cref="Coroutine"/> or an <see cref="AsyncOperation"/> (until done), <see cref="WaitUntil"/>.
    /// The routine ends when its object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var world = gameObject.World;
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{name}' is inactive", this);
            return Coroutine.Finished(this, routine);
        }
        var co = new Coroutine(this, routine);
        coroutines.Add(co);
        world.Routines.Start(co);
        return co;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.host != this) return;
        coroutine.Stop();
        coroutines.Remove(coroutine);
    }

    public void StopAllCoroutines()
    {
        if (coroutines.Count == 0) return;
        foreach (var co in coroutines.ToArray()) co.Stop();
        coroutines.Clear();
    }

    /// <summary>Calls a method of this script by name after a delay, like a one-shot timer.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        StartCoroutine(InvokeAfter(delay, () => method.Invoke(this, null)));
    }

    private static IEnumerator InvokeAfter(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
