using Jitter2.Collision;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// Finds trigger overlaps with its own sweep over the colliders' world boxes and exact shape tests, and turns
/// their changes into OnTriggerEnter / OnTriggerStay / OnTriggerExit. Stay is sent on every step after the
/// enter step while the overlap lasts. A collider that leaves the simulation (switched off, deactivated,
/// destroyed) gets its exits at once; a later return is a new enter.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Kind { Enter, Stay, Exit }

    private readonly LayerMatrix _layers;
    private List<ColliderPair> _current = new();
    private List<ColliderPair> _found = new();
    private readonly Queue<(Kind kind, ColliderPair pair)> _messages = new();
    // Overlaps whose enter is queued but not yet sent; ending one of them before then sends nothing.
    private readonly HashSet<long> _notYetEntered = new();
    private Collider[] _sorted = Array.Empty<Collider>();
    private bool _dispatching;

    public TriggerTracker(LayerMatrix layers) => _layers = layers;

    /// <summary>Runs after the simulation step: detects overlaps among the registered colliders and reports changes.</summary>
    public void Step(List<Collider> colliders)
    {
        Detect(colliders);
        Compare();
        Dispatch();
    }

    /// <summary>Ends every overlap of a collider that leaves the simulation.</summary>
    public void Forget(Collider c)
    {
        // Kept in place in one pass: a removal predicate closing over the collider is an allocation per death.
        var kept = 0;
        for (var i = 0; i < _current.Count; i++)
        {
            var pair = _current[i];
            if (!pair.Involves(c))
            {
                _current[kept++] = pair;
                continue;
            }
            if (!_notYetEntered.Remove(pair.key)) _messages.Enqueue((Kind.Exit, pair));
        }
        if (kept == _current.Count) return;
        _current.RemoveRange(kept, _current.Count - kept);
        Dispatch();
    }

    private void Detect(List<Collider> colliders)
    {
        var count = colliders.Count;
        // Sized with the list, which has room for the colliders built ahead: one placed in play grows nothing here.
        if (_sorted.Length < count) _sorted = new Collider[colliders.Capacity];
        var triggers = 0;
        var swept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            if (c.heldOut) continue;
            c.RefreshPose();
            _sorted[swept++] = c;
            if (c.isTrigger) triggers++;
        }
        count = swept;
        _found.Clear();
        if (triggers == 0) return;
        _sorted.AsSpan(0, count).Sort(ByMinX);
        for (var i = 0; i < count; i++)
        {
            var a = _sorted[i];
            var maxX = a.box.Max.X;
            for (var j = i + 1; j < count; j++)
            {
                var b = _sorted[j];
                if (b.box.Min.X > maxX) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!BoxesOverlapYZ(a, b) || !MayTouch(a, b)) continue;
                if (!ShapesOverlap(a, b)) continue;
                _found.Add(ColliderPair.Of(a, b));
            }
        }
        _found.Sort(static (x, y) => x.key.CompareTo(y.key));
    }

    private bool MayTouch(Collider a, Collider b)
    {
        if (a.gameObject == b.gameObject) return false;
        if (a.owner is not null && a.owner == b.owner) return false;
        return !_layers.Ignores(Layers.Of(a.gameObject), Layers.Of(b.gameObject));
    }

    private static bool BoxesOverlapYZ(Collider a, Collider b) =>
        a.box.Min.Y <= b.box.Max.Y && b.box.Min.Y <= a.box.Max.Y &&
        a.box.Min.Z <= b.box.Max.Z && b.box.Min.Z <= a.box.Max.Z;

    private static bool ShapesOverlap(Collider a, Collider b) =>
        NarrowPhase.Overlap(a.cachedPrimitive!, b.cachedPrimitive!, a.worldRotation, b.worldRotation, a.worldPosition, b.worldPosition);

    /// <summary>Merges the sorted lists of last step and this step into enter, stay and exit messages, in key order.</summary>
    private void Compare()
    {
        int i = 0, j = 0;
        while (i < _current.Count || j < _found.Count)
        {
            var before = i < _current.Count ? _current[i].key : long.MaxValue;
            var now = j < _found.Count ? _found[j].key : long.MaxValue;
            if (before == now)
            {
                _messages.Enqueue((Kind.Stay, _found[j]));
                i++; j++;
            }
            else if (before < now) _messages.Enqueue((Kind.Exit, _current[i++]));
            else
            {
                _notYetEntered.Add(_found[j].key);
                _messages.Enqueue((Kind.Enter, _found[j++]));
            }
        }
        (_current, _found) = (_found, _current);
    }

    private void Dispatch()
    {
        // A handler that switches colliders off queues more exits; they are sent in turn, not nested.
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            while (_messages.TryDequeue(out var m))
            {
                if (m.kind == Kind.Enter) _notYetEntered.Remove(m.pair.key);
                if (m.kind != Kind.Exit && !m.pair.IsCurrent) continue;
                Send(m.kind, m.pair);
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private static void Send(Kind kind, ColliderPair pair)
    {
        switch (kind)
        {
            case Kind.Enter:
                ScriptMessenger.Send(pair.a, pair.b, static (mb, other) => mb.OnTriggerEnter(other));
                ScriptMessenger.Send(pair.b, pair.a, static (mb, other) => mb.OnTriggerEnter(other));
                break;
            case Kind.Stay:
                ScriptMessenger.Send(pair.a, pair.b, static (mb, other) => mb.OnTriggerStay(other));
                ScriptMessenger.Send(pair.b, pair.a, static (mb, other) => mb.OnTriggerStay(other));
                break;
            default:
                ScriptMessenger.Send(pair.a, pair.b, static (mb, other) => mb.OnTriggerExit(other));
                ScriptMessenger.Send(pair.b, pair.a, static (mb, other) => mb.OnTriggerExit(other));
                break;
        }
    }

    // A cached delegate: sorting through a comparer object makes a new delegate on every call.
    private static readonly Comparison<Collider> ByMinX = static (x, y) =>
    {
        var c = x.box.Min.X.CompareTo(y.box.Min.X);
        return c != 0 ? c : x.id.CompareTo(y.id);
    };
}
