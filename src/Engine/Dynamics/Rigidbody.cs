using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// A simulated body. Colliders on its object and on child objects are its parts. A dynamic body moves under
/// gravity, forces and contacts, and its pose is written to the transform after every fixed step; a kinematic
/// body follows its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed.
/// A body moving more than a few centimetres per step is swept, so fast bolts stop at thin walls.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private RigidbodyConstraints _constraints;

    internal JBody? body;
    /// <summary>Centre of mass of the parts, in the object's axes; the simulated body's origin sits there.</summary>
    internal Vector3 centerOfMass;
    internal int id;
    internal int writtenVersion = int.MinValue;
    internal Vector3 pendingForce;
    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal readonly List<Rigidbody> jointPartners = new(0);
    /// <summary>Set on ragdoll bones: while kinematic the body stays out of the simulation (see <see cref="Ragdoll"/>).</summary>
    internal bool outWhileKinematic;
    /// <summary>Whether the physics system holds this body (it may still be out of the simulation).</summary>
    internal bool registered;
    /// <summary>
    /// A held bone's simulated body, built with the level and kept out of the step (kinematic, no shapes, asleep), so
    /// letting the bone go makes nothing new: a kill in play allocates no body.
    /// </summary>
    internal JBody? parked;

    /// <summary>A held ragdoll bone: registered, but with no body in the simulation and no shapes until it is let go.</summary>
    internal bool isHeldOut => outWhileKinematic && _isKinematic;

    /// <summary>
    /// Kinematic bodies follow their transform and ignore forces; switching takes effect at once, except that a held
    /// ragdoll bone let go enters the simulation a fixed step later (see <see cref="Ragdoll"/>).
    /// </summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            if (value) _velocity = Vector3.Zero;
            _isKinematic = value;
            if (outWhileKinematic) gameObject.World.FindSystem<PhysicsSystem>()?.Refresh(this);
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) body.Velocity = default;
            else
            {
                writtenVersion = transform.version;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>Whether <see cref="Physics.gravity"/> accelerates the body; kinematic bodies ignore it.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (body is not null) body.AffectedByGravity = value; }
    }

    /// <summary>Mass in kilograms; values that are not positive are replaced by 1 with a warning.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Warning($"Mass {value} of '{name}' is not positive; using 1", this);
                value = 1f;
            }
            _mass = value;
            if (body is not null) body.SetMassInertia(value);
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>World velocity in units per second. Setting it on a kinematic body has no effect on its motion.</summary>
    public Vector3 velocity
    {
        get => body is not null && !_isKinematic ? body.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (body is not null && !_isKinematic) body.Velocity = value.ToJ();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => body is not null && !_isKinematic ? body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (body is not null && !_isKinematic) body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>Frozen world axes; <see cref="RigidbodyConstraints.FreezeRotation"/> keeps a character upright.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set { _constraints = value; if (body is not null) body.AllowedMotion = AllowedMotion(); }
    }

    /// <summary>Where the body's object stands, as simulated.</summary>
    public Vector3 position => body is null ? transform.position : body.Position.ToNumerics() - Vector3.Transform(centerOfMass, rotation);

    /// <summary>The body's world rotation as simulated; the transform's rotation before it joins the simulation.</summary>
    public Quaternion rotation => body?.Orientation.ToNumerics() ?? transform.rotation;

    /// <summary>Adds a force, acceleration, impulse or velocity change in world axes; forces act over the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * _mass; break;
            case ForceMode.Impulse: velocity += force / _mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        body?.SetActivationState(true);
    }

    /// <summary>Like <see cref="AddForce"/>, in the body's own axes: (0, 0, v) pushes along its forward axis.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, transform.rotation), mode);

    /// <summary>Moves the body to a world position at the next fixed step (kinematic bodies move there smoothly).</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    /// <summary>Turns the body to a world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => pendingRotation = Quaternion.Normalize(rotation);

    /// <summary>Wakes a sleeping body so it reacts to changes around it.</summary>
    public void WakeUp() => body?.SetActivationState(true);

    internal void Configure(JBody b)
    {
        body = b;
        b.Tag = this;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = _useGravity;
        b.AllowedMotion = AllowedMotion();
        PlaceBody();
        if (!_isKinematic)
        {
            b.Velocity = _velocity.ToJ();
            b.AngularVelocity = _angularVelocity.ToJ();
        }
        ApplyDamping();
    }

    /// <summary>Puts the simulated body where the transform says.</summary>
    internal void PlaceBody()
    {
        var t = transform;
        var r = t.rotation;
        body!.Place((t.position + Vector3.Transform(centerOfMass, r)).ToJ(), r.ToJ());
        writtenVersion = t.version;
    }

    internal void Detach()
    {
        if (body is not null && !_isKinematic)
        {
            _velocity = body.Velocity.ToNumerics();
            _angularVelocity = body.AngularVelocity.ToNumerics();
        }
        body = null;
    }

    private void ApplyDamping()
    {
        if (body is null) return;
        var dt = GameClock.FixedStep;
        body.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
    }

    private MotionAxes AllowedMotion()
    {
        var axes = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal override void EngineEnable() => gameObject.World.GetSystem<PhysicsSystem>().Add(this);

    internal override void EngineDisable() => gameObject.World.FindSystem<PhysicsSystem>()?.Remove(this);
}
