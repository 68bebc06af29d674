using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// Keeps the simulation's shapes in step with the colliders: solid colliders of a body become parts of its
/// simulated body, placed relative to the body's transform; solid colliders without a body get a static body
/// of their own that follows their transform. Triggers stay out of the simulation (the trigger tracker tests them).
/// </summary>
internal sealed class ShapeBinder
{
    private const float PoseTolerance = 1e-5f;

    private readonly JWorld _sim;
    private readonly ShapeOwners _owners;
    private readonly List<Rigidbody> _massChanged = new();
    private readonly List<Rigidbody> _settling = new();

    public ShapeBinder(JWorld sim, ShapeOwners owners)
    {
        _sim = sim;
        _owners = owners;
    }

    /// <summary>Brings one collider's simulated shape up to date; cheap when nothing changed.</summary>
    public void Sync(Collider c, bool ownersChanged)
    {
        // A held bone's collider has nothing to follow until its body enters, which marks the owners changed.
        if (!ownersChanged && c.heldOut) return;
        var version = c.transform.version;
        if (!ownersChanged && version == c.syncVersion && c.shapeVersion == c.syncShapeVersion) return;
        var owner = c.attachedRigidbody;
        c.owner = owner?.body is null ? null : owner;
        c.heldOut = owner is { registered: true, body: null };
        c.syncVersion = version;
        c.syncShapeVersion = c.shapeVersion;
        if (c.isTrigger || c.heldOut) Detach(c);
        else if (c.owner is null) SyncStatic(c);
        else SyncPart(c, c.owner);
    }

    /// <summary>Takes the collider's shape out of the simulation.</summary>
    public void Detach(Collider c)
    {
        if (c.attached is null) return;
        _owners.Remove(c.attached);
        if (c.staticBody is not null) _sim.Remove(c.staticBody);
        else if (c.builtOn is { } body && c.builtOwner?.body == body)
        {
            body.RemoveShape(c.attached);
            MassChanged(c.builtOwner);
        }
        c.attached = null;
        c.staticBody = null;
        c.builtOn = null;
        c.builtOwner = null;
    }

    /// <summary>Takes a held bone's shape off its parked body; the shape is kept for the bone's next release.</summary>
    public void Park(Collider c)
    {
        Detach(c);
        c.owner = null;
        c.heldOut = true;
    }

    /// <summary>Forgets the shapes of a body that leaves the simulation (its simulated body goes with them).</summary>
    public void Forget(Collider c)
    {
        if (c.attached is not null) _owners.Remove(c.attached);
        c.attached = null;
        c.builtOn = null;
        c.builtOwner = null;
        c.syncVersion = int.MinValue;
    }

    /// <summary>
    /// For bodies whose parts changed: moves the simulated body's origin to the parts' centre of mass (so
    /// gravity and contacts turn it as they should), then gives it its mass again.
    /// </summary>
    public void SettleBodies(List<Collider> colliders)
    {
        if (_massChanged.Count == 0) return;
        _settling.Clear();
        _settling.AddRange(_massChanged);
        _massChanged.Clear();
        foreach (var rb in _settling)
        {
            if (rb.body is null) continue;
            var com = CenterOfMass(rb, colliders);
            if (Vector3.DistanceSquared(com, rb.centerOfMass) > PoseTolerance * PoseTolerance)
            {
                rb.centerOfMass = com;
                foreach (var c in colliders)
                    if (c.builtOwner == rb) SyncPart(c, rb);
            }
            rb.body.SetMassInertia(rb.mass);
            rb.PlaceBody();
        }
        _massChanged.Clear();
    }

    // A list, not a read-only interface: walking an interface boxes its enumerator on every settle.
    private static Vector3 CenterOfMass(Rigidbody rb, List<Collider> colliders)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var c in colliders)
        {
            if (c.builtOwner != rb || c.builtPrimitive is null) continue;
            c.builtPrimitive.CalculateMassInertia(out _, out _, out var mass);
            sum += c.builtLocalPosition * mass;
            total += mass;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    private void SyncStatic(Collider c)
    {
        var primitive = c.Primitive();
        c.RefreshPose();
        if (c.staticBody is null || c.attached != primitive)
        {
            Detach(c);
            var created = _sim.CreateRigidBody();
            created.MotionType = MotionType.Static;
            created.AddShape(primitive);
            c.staticBody = created;
            c.attached = primitive;
            _owners.Set(primitive, c);
        }
        var body = c.staticBody;
        if (body.Position == c.worldPosition && body.Orientation == c.worldRotation) return;
        body.Place(c.worldPosition, c.worldRotation);
    }

    private void SyncPart(Collider c, Rigidbody owner)
    {
        var primitive = c.Primitive();
        var bodyTransform = owner.transform;
        var inverse = Quaternion.Inverse(bodyTransform.rotation);
        var t = c.transform;
        var localPosition = Vector3.Transform(t.TransformPoint(c.center) - bodyTransform.position, inverse);
        var localRotation = Quaternion.Normalize(inverse * t.rotation * c.PrimitiveRotation);
        var body = owner.body!;
        if (c.attached is not null && c.builtOn == body && c.builtPrimitive == primitive && c.builtCenterOfMass == owner.centerOfMass &&
            Vector3.DistanceSquared(localPosition, c.builtLocalPosition) < PoseTolerance * PoseTolerance &&
            MathF.Abs(Quaternion.Dot(localRotation, c.builtLocalRotation)) > 1f - PoseTolerance) return;
        Detach(c);
        var offset = localPosition - owner.centerOfMass;
        var shape = IsIdentity(offset, localRotation)
            ? primitive
            : new TransformedShape(primitive, offset.ToJ(), JMatrix.CreateFromQuaternion(localRotation.ToJ()));
        body.AddShape(shape);
        c.attached = shape;
        c.builtOn = body;
        c.builtOwner = owner;
        c.builtPrimitive = primitive;
        c.builtLocalPosition = localPosition;
        c.builtLocalRotation = localRotation;
        c.builtCenterOfMass = owner.centerOfMass;
        _owners.Set(shape, c);
        MassChanged(owner);
    }

    private void MassChanged(Rigidbody rb)
    {
        if (!_massChanged.Contains(rb)) _massChanged.Add(rb);
    }

    private static bool IsIdentity(Vector3 position, Quaternion rotation) =>
        position.LengthSquared() < PoseTolerance * PoseTolerance && MathF.Abs(rotation.W) > 1f - PoseTolerance;
}
