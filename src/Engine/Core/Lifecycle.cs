namespace SlayerCamp.Engine.Core;

/// <summary>
/// Drives the callbacks of components: Awake, OnEnable/OnDisable, Start, the update lists and
/// destruction. Work inside a construction scope (scene build, prefab build) is held back until
/// the outermost scope ends, so Awake sees the whole object tree.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _pendingAwake = new();
    private readonly List<MonoBehaviour> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private int _constructionDepth;

    internal readonly SlotList<MonoBehaviour> updates = new();
    internal readonly SlotList<MonoBehaviour> fixedUpdates = new();
    internal readonly SlotList<MonoBehaviour> lateUpdates = new();

    public Lifecycle(World world) => _world = world;

    public bool IsConstructing => _constructionDepth > 0;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Taken as a batch: a construction begun by one of these Awakes wakes only its own objects.
        using var batch = new PooledCopy<Component>(_pendingAwake);
        _pendingAwake.Clear();
        for (var i = 0; i < batch.Count; i++) Activate(batch[i]);
    }

    public void ComponentAdded(Component c)
    {
        // An object switched off and on during construction queues its components twice; the
        // awoken and live checks in Activate make the second entry harmless.
        if (IsConstructing) _pendingAwake.Add(c);
        else Activate(c);
    }

    public void ObjectActivated(Component c) => ComponentAdded(c);

    public void ObjectDeactivated(Component c)
    {
        if (c.live) GoDead(c);
        // Runs even for a script that was not live, because disabling a script alone leaves its
        // routines running.
        if (c is MonoBehaviour mb) mb.StopAllCoroutines();
    }

    public void EnabledChanged(Behaviour b)
    {
        var shouldLive = b.IsEnabledFlag && b.gameObject.activeInHierarchy && !b.IsDestroyed;
        if (shouldLive && !b.live) GoLive(b);
        else if (!shouldLive && b.live) GoDead(b);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Guard(c, static x => x.EngineAwake());
        }
        if (c.IsEnabledFlag && !c.live && !c.IsDestroyed && c.gameObject.activeInHierarchy) GoLive(c);
    }

    private void GoLive(Component c)
    {
        c.live = true;
        if (c is MonoBehaviour mb)
        {
            if (!mb.started) _pendingStart.Add(mb);
            else Register(mb);
        }
        Guard(c, static x => x.EngineEnable());
    }

    private void GoDead(Component c)
    {
        c.live = false;
        if (c is MonoBehaviour mb) Unregister(mb);
        Guard(c, static x => x.EngineDisable());
    }

    /// <summary>Runs Start for every script that went live since the last call, then lets it update.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var mb = _pendingStart[i];
            if (!mb.live || mb.started) continue;
            mb.started = true;
            Guard(mb, static x => x.CallStart());
            if (mb.live) Register(mb);
        }
        _pendingStart.Clear();
    }

    /// <summary>Holds room in the update lists a script built ahead will join, so placing it in play grows none of them.</summary>
    public void Reserve(MonoBehaviour mb)
    {
        if (mb.slotsReserved) return;
        mb.slotsReserved = true;
        var cb = ScriptCallbacks.Of(mb.GetType());
        if (cb.Update) updates.Reserve();
        if (cb.FixedUpdate) fixedUpdates.Reserve();
        if (cb.LateUpdate) lateUpdates.Reserve();
    }

    private void Register(MonoBehaviour mb)
    {
        var cb = ScriptCallbacks.Of(mb.GetType());
        var reserved = mb.slotsReserved;
        mb.slotsReserved = false;
        if (cb.Update && mb.updateSlot < 0) mb.updateSlot = updates.Add(mb, reserved);
        if (cb.FixedUpdate && mb.fixedSlot < 0) mb.fixedSlot = fixedUpdates.Add(mb, reserved);
        if (cb.LateUpdate && mb.lateSlot < 0) mb.lateSlot = lateUpdates.Add(mb, reserved);
    }

    private void Unregister(MonoBehaviour mb)
    {
        if (mb.updateSlot >= 0) { updates.RemoveAt(mb.updateSlot); mb.updateSlot = -1; }
        if (mb.fixedSlot >= 0) { fixedUpdates.RemoveAt(mb.fixedSlot); mb.fixedSlot = -1; }
        if (mb.lateSlot >= 0) { lateUpdates.RemoveAt(mb.lateSlot); mb.lateSlot = -1; }
    }

    public void CompactLists()
    {
        // Closing holes moves entries, so the stored slots are rewritten; doing this during a Run
        // pass would shift scripts under its index.
        updates.Compact((mb, slot) => mb.updateSlot = slot);
        fixedUpdates.Compact((mb, slot) => mb.fixedSlot = slot);
        lateUpdates.Compact((mb, slot) => mb.lateSlot = slot);
    }

    public void RunFixedUpdates() => Run(fixedUpdates, static mb => mb.CallFixedUpdate());
    public void RunUpdates() => Run(updates, static mb => mb.CallUpdate());
    public void RunLateUpdates() => Run(lateUpdates, static mb => mb.CallLateUpdate());

    private void Run(SlotList<MonoBehaviour> list, Action<MonoBehaviour> call)
    {
        // Scripts registered during the pass wait for the next one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var mb = list[i];
            // A script removed earlier in the pass has left a null hole.
            if (mb is null || !mb.live) continue;
            try { call(mb); }
            catch (Exception e) when (!_world.RethrowScriptErrors) { Log.Exception(e, mb); }
        }
    }

    public void Guard(EngineObject context, Action action)
    {
        try { action(); }
        catch (Exception e) when (!_world.RethrowScriptErrors) { Log.Exception(e, context); }
    }

    // Callbacks of the context itself: a static delegate, where a method group bound to it would be a new one each call.
    private void Guard<T>(T context, Action<T> action) where T : EngineObject
    {
        try { action(context); }
        catch (Exception e) when (!_world.RethrowScriptErrors) { Log.Exception(e, context); }
    }

    /// <summary>Guards a call that takes its arguments, so callers need not capture them in a new delegate.</summary>
    public void Guard<TA, TB>(EngineObject context, Action<TA, TB> action, TA a, TB b)
    {
        try { action(a, b); }
        catch (Exception e) when (!_world.RethrowScriptErrors) { Log.Exception(e, context); }
    }

    public void RequestDestroy(EngineObject obj)
    {
        obj.IsDestroyRequested = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Destroys everything requested this frame (and whatever OnDestroy requests meanwhile).</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            // Must precede the Component case, which would also match; destroying a transform
            // destroys its whole object.
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyed = true;
        go.RefreshActiveInHierarchy();
        using (var children = new PooledCopy<Transform>(go.transform.children))
        {
            for (var i = 0; i < children.Count; i++) DestroyObject(children[i].gameObject);
        }
        using var parts = new PooledCopy<Component>(go.components);
        // Every part has OnDestroy before any is marked destroyed, so each can still reach the others.
        for (var i = 0; i < parts.Count; i++) FinishComponent(parts[i]);
        for (var i = 0; i < parts.Count; i++) parts[i].IsDestroyed = true;
        go.transform.DetachForDestroy();
        go.scene.RemoveRoot(go);
        _world.UnregisterObject(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.live) GoDead(c);
        if (c is MonoBehaviour mb) mb.StopAllCoroutines();
        FinishComponent(c);
        c.IsDestroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>OnDisable if still live, then OnDestroy; the caller marks the component destroyed afterwards.</summary>
    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.live) GoDead(c);
        if (c.awoken) Guard(c, static x => x.EngineDestroy());
    }
}
