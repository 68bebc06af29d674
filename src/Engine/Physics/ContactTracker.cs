using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SlayerCamp.Engine;

/// <summary>
/// Watches the solid contacts the simulation finds (through its narrow-phase hook) and sends
/// OnCollisionEnter once when a pair of colliders starts touching; the pair may touch again only after it
/// has been apart for a step.
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter
{
    // Speculative contacts are reported before the shapes meet; only near-touching ones count.
    private const float TouchSlop = 0.02f;

    private readonly Dictionary<RigidBodyShape, Collider> _owners;
    private Dictionary<long, Contact> _touching = new();
    private Dictionary<long, Contact> _previous = new();
    private readonly List<Contact> _started = new();

    public ContactTracker(Dictionary<RigidBodyShape, Collider> owners) => _owners = owners;

    private readonly record struct Contact(long key, Collider a, Collider b, Vector3 point, Vector3 normal);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (penetration < -TouchSlop) return true;
        if (!_owners.TryGetValue(shapeA, out var a) || !_owners.TryGetValue(shapeB, out var b)) return true;
        var pair = TriggerPair.Of(a, b);
        if (_touching.ContainsKey(pair.key)) return true;
        var n = normal.ToNumerics();
        // The normal pushes B away from A; keep it pointing from the lower id to the higher.
        if (pair.a != a) n = -n;
        _touching[pair.key] = new Contact(pair.key, pair.a, pair.b, ((pointA + pointB) * 0.5f).ToNumerics(), n);
        return true;
    }

    /// <summary>Runs after the simulation step: reports the pairs that touch now and did not touch in the step before.</summary>
    public void AfterStep()
    {
        _started.Clear();
        foreach (var (key, contact) in _touching)
            if (!_previous.ContainsKey(key)) _started.Add(contact);
        _started.Sort(static (x, y) => x.key.CompareTo(y.key));
        (_previous, _touching) = (_touching, _previous);
        _touching.Clear();
        foreach (var c in _started)
        {
            if (c.a.IsDestroyed || c.b.IsDestroyed) continue;
            var relative = VelocityOf(c.a) - VelocityOf(c.b);
            ScriptMessenger.Send(c.a, new Collision(c.b, c.point, -c.normal, relative), static (mb, col) => mb.OnCollisionEnter(col));
            ScriptMessenger.Send(c.b, new Collision(c.a, c.point, c.normal, -relative), static (mb, col) => mb.OnCollisionEnter(col));
        }
    }

    private static Vector3 VelocityOf(Collider c) => c.owner?.velocity ?? Vector3.Zero;
}
