using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// Turns the simulation's contacts into OnCollisionEnter, once per contact: a contact lives from the moment
/// the simulation pairs two shapes until it lets them go, and is reported in the first step in which the
/// shapes touch, or, for a swept fast body, in the step its impact is predicted (it is stopped at the surface).
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter
{
    // Speculative contacts are reported before the shapes meet; only near-touching ones count.
    private const float TouchSlop = 0.02f;

    private readonly ShapeOwners _owners;
    // The simulation sometimes lets a pair go and pairs it again a step later (a swept contact handing over to a
    // resting one); a pair counts as parted only after this many steps apart.
    private const int PartingSteps = 3;

    private readonly Dictionary<long, Pairing> _live = new();
    private readonly List<long> _parted = new();
    private long _step;
    private readonly Dictionary<long, Contact> _touching = new();
    private readonly List<Contact> _started = new();

    // Made once: a method group subscribed per body would be two new delegates for every body entering the simulation.
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;

    public ContactTracker(ShapeOwners owners)
    {
        _owners = owners;
        _onBegin = OnBegin;
        _onEnd = OnEnd;
    }

    private readonly record struct Contact(long key, Collider a, Collider b, Vector3 point, Vector3 normal);

    /// <summary>A pairing of two colliders: whether its contact was reported, and the step it was let go (or -1).</summary>
    private record struct Pairing(bool reported, long letGoAt);

    /// <summary>Watches the contacts of a simulated body.</summary>
    public void Watch(Jitter2.Dynamics.RigidBody body)
    {
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (penetration >= -TouchSlop && _owners.TryGet(shapeA, out var a) && _owners.TryGet(shapeB, out var b))
            Touch(a, b, (pointA + pointB) * 0.5f, normal);
        return true;
    }

    private void OnBegin(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var a, out var b)) return;
        var pair = ColliderPair.Of(a, b);
        if (_live.TryGetValue(pair.key, out var pairing)) _live[pair.key] = pairing with { letGoAt = -1 };
        else _live[pair.key] = new Pairing(false, -1);
        if (!arbiter.Body1.EnableCcd && !arbiter.Body2.EnableCcd) return;
        ref var data = ref arbiter.Handle.Data;
        var point = arbiter.Body1.Position + data.Contact0.RelativePosition1;
        Touch(a, b, point, data.Contact0.Normal);
    }

    private void OnEnd(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var a, out var b)) return;
        var key = ColliderPair.Of(a, b).key;
        if (_live.TryGetValue(key, out var pairing)) _live[key] = pairing with { letGoAt = _step };
    }

    private bool Resolve(Arbiter arbiter, out Collider a, out Collider b)
    {
        var key = arbiter.Handle.Data.Key;
        b = null!;
        return _owners.TryGet(key.Key1, out a) && _owners.TryGet(key.Key2, out b);
    }

    private void Touch(Collider a, Collider b, JVector point, JVector normal)
    {
        var pair = ColliderPair.Of(a, b);
        if (_touching.ContainsKey(pair.key)) return;
        // The simulation's normal pushes b away from a; keep it pointing from the lower id to the higher.
        var n = normal.ToNumerics();
        if (pair.a != a) n = -n;
        _touching[pair.key] = new Contact(pair.key, pair.a, pair.b, point.ToNumerics(), n);
    }

    /// <summary>Drops the contacts of a collider that leaves the simulation.</summary>
    public void Forget(int colliderId)
    {
        foreach (var key in _live.Keys)
            if ((int)(key >> 32) == colliderId || (int)key == colliderId) _live.Remove(key);
    }

    /// <summary>Runs after the simulation step: reports contacts that touched for the first time.</summary>
    public void AfterStep()
    {
        _step++;
        _started.Clear();
        foreach (var (key, contact) in _touching)
        {
            // A pair touching before the simulation paired them is reported once the pairing exists.
            if (!_live.TryGetValue(key, out var pairing) || pairing.reported) continue;
            _live[key] = pairing with { reported = true };
            _started.Add(contact);
        }
        ForgetParted();
        _touching.Clear();
        _started.Sort(static (x, y) => x.key.CompareTo(y.key));
        foreach (var c in _started)
        {
            if (c.a.id == 0 || c.b.id == 0) continue;
            var relative = VelocityOf(c.a) - VelocityOf(c.b);
            ScriptMessenger.Send(c.a, new Collision(c.b, c.point, -c.normal, relative), static (mb, col) => mb.OnCollisionEnter(col));
            ScriptMessenger.Send(c.b, new Collision(c.a, c.point, c.normal, -relative), static (mb, col) => mb.OnCollisionEnter(col));
        }
    }

    private void ForgetParted()
    {
        _parted.Clear();
        foreach (var (key, pairing) in _live)
            if (pairing.letGoAt >= 0 && _step - pairing.letGoAt > PartingSteps) _parted.Add(key);
        foreach (var key in _parted) _live.Remove(key);
    }

    private static Vector3 VelocityOf(Collider c) => c.owner?.velocity ?? Vector3.Zero;
}
