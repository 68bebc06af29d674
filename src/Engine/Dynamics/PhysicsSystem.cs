using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// The physics of one world, run inside every fixed step after FixedUpdate: bring bodies and shapes in line
/// with their transforms, step the simulation single-threaded (so a run repeats exactly), write dynamic
/// bodies back to their transforms, then send collision and trigger messages in a fixed order.
/// </summary>
internal sealed class PhysicsSystem : WorldSystem, IDisposable
{
    // Bodies that cover more than this per step are swept, so thin walls stop fast bolts.
    private const float SweepDistance = 0.05f;

    private readonly JWorld _sim = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private readonly List<(Rigidbody body, int depth)> _writeOrder = new();
    private readonly ShapeOwners _shapeOwners = new();
    private readonly ShapeBinder _shapes;
    private readonly TriggerTracker _triggers;
    private readonly ContactTracker _contacts;
    private readonly List<Rigidbody> _parking = new();
    // Parked bones let go since the last step, and those let go before it, which enter now.
    private List<Rigidbody> _waking = new();
    private List<Rigidbody> _woken = new();
    private int _nextId = 1;
    private int _registered;
    // Colliders built ahead that have not been registered yet.
    private int _reserved;
    private bool _ownersChanged;

    public PhysicsSystem(World world) : base(world)
    {
        _shapes = new ShapeBinder(_sim, _shapeOwners);
        _triggers = new TriggerTracker(Layers);
        _contacts = new ContactTracker(_shapeOwners);
        _sim.BroadPhaseFilter = new BodyPairFilter(_shapeOwners, Layers);
        _sim.NarrowPhaseFilter = _contacts;
        _sim.SubstepCount = 2;
        // The regular solver takes contacts in the order of hash sets (System.HashCode) seeded afresh in every
        // process, so two processes fed the same input drifted apart by a float bit the moment a ragdoll fell.
        // This mode sorts them into an order every process repeats.
        _sim.SolveMode = Jitter2.SolveMode.Deterministic;
    }

    public override FrameStage Stage => FrameStage.Physics;

    public LayerMatrix Layers { get; } = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Bodies (loose colliders' static ones included) and constraints the simulation holds, parked ones too.</summary>
    internal (int bodies, int constraints) SimulationSize =>
        (_sim.RigidBodies.Count, _sim.RawData.Constraints.Length + _sim.RawData.SmallConstraints.Length);

    public Vector3 Gravity
    {
        get => _sim.Gravity.ToNumerics();
        set => _sim.Gravity = value.ToJ();
    }

    /// <summary>Holds room for a collider built ahead, to be registered in play.</summary>
    public void Reserve()
    {
        _reserved++;
        _colliders.EnsureCapacity(_colliders.Count + _reserved);
    }

    public void Add(Collider c)
    {
        if (c.builtAhead)
        {
            c.builtAhead = false;
            _reserved--;
        }
        // Grown for the ones built ahead too, so theirs is never the registration that grows the list.
        _colliders.EnsureCapacity(_colliders.Count + 1 + _reserved);
        c.id = _nextId++;
        c.owner = c.attachedRigidbody;
        c.heldOut = false;
        c.syncVersion = int.MinValue;
        _colliders.Add(c);
    }

    public void Remove(Collider c)
    {
        if (!_colliders.Remove(c)) return;
        _contacts.Forget(c.id);
        c.id = 0;
        _shapes.Detach(c);
        _triggers.Forget(c);
    }

    public void Add(Rigidbody rb)
    {
        rb.id = _nextId++;
        rb.registered = true;
        _registered++;
        // Room for every registered body, so bones let go in play do not grow the lists.
        _bodies.EnsureCapacity(_registered);
        _writeOrder.EnsureCapacity(_registered);
        Enter(rb);
        // A held bone enters once, so its body, shapes, mass and joints are built now, and is parked before the step.
        if (rb.isHeldOut) _parking.Add(rb);
        _ownersChanged = true;
    }

    public void Remove(Rigidbody rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        _registered--;
        if (rb.body is not null) Leave(rb);
        if (rb.parked is { } parked)
        {
            // The simulation drops the parked body's joints with it.
            foreach (var j in _joints)
                if (j.Involves(rb)) j.Forget();
            rb.parked = null;
            _sim.Remove(parked);
        }
        _ownersChanged = true;
    }

    /// <summary>Puts a registered body into the simulation or takes it out, as its held state now says.</summary>
    public void Refresh(Rigidbody rb)
    {
        if (!rb.registered || rb.isHeldOut == (rb.body is null)) return;
        if (rb.body is not null) Leave(rb);
        else if (rb.parked is null) Enter(rb);
        else
        {
            // A parked bone sleeps, and a body woken from sleep sits out the step that wakes it: woken now, it enters
            // one step later and falls from there exactly as a body made afresh would.
            rb.parked.SetActivationState(true);
            if (!_waking.Contains(rb) && !_woken.Contains(rb)) _waking.Add(rb);
            return;
        }
        _ownersChanged = true;
    }

    /// <summary>Puts the bones woken before the last step into the simulation, unless they were held again meanwhile.</summary>
    private void EnterWoken()
    {
        foreach (var rb in _woken)
        {
            if (!rb.registered || rb.parked is not { } parked) continue;
            if (rb.isHeldOut) parked.SetActivationState(false);
            else Enter(rb);
            _ownersChanged = true;
        }
        _woken.Clear();
        (_woken, _waking) = (_waking, _woken);
    }

    private void Enter(Rigidbody rb)
    {
        var body = rb.parked;
        rb.parked = null;
        if (body is null)
        {
            body = _sim.CreateRigidBody();
            _contacts.Watch(body);
        }
        rb.Configure(body);
        _bodies.Add(rb);
    }

    /// <summary>
    /// Takes a body out of the step. A held bone is parked: its shapes come off and its joints are suspended, all
    /// kept for its next release. Any other body leaves the simulation with its shapes and joints.
    /// </summary>
    private void Leave(Rigidbody rb)
    {
        _bodies.Remove(rb);
        var park = rb.registered && rb.isHeldOut;
        foreach (var c in _colliders)
            if (c.builtOwner == rb)
            {
                if (park) _shapes.Park(c);
                else _shapes.Forget(c);
                _contacts.Forget(c.id);
            }
        foreach (var j in _joints)
        {
            if (!j.Involves(rb)) continue;
            if (park) j.Suspend();
            else j.Forget();
        }
        // The body's velocity is read for a later re-enable before the simulation lets go of its data.
        var body = rb.body!;
        rb.Detach();
        if (!park)
        {
            _sim.Remove(body);
            return;
        }
        // Kinematic, still and asleep, it costs the step nothing.
        body.MotionType = MotionType.Kinematic;
        body.Velocity = default;
        body.AngularVelocity = default;
        body.SetActivationState(false);
        rb.parked = body;
    }

    /// <summary>Parks the held bones registered since the last step, once their shapes, mass and joints are built.</summary>
    private void ParkNew()
    {
        foreach (var rb in _parking)
            if (rb.registered && rb.body is not null && rb.isHeldOut) Leave(rb);
        // Room for all of them to be let go at once without growing the lists in play.
        _waking.EnsureCapacity(_waking.Count + _parking.Count);
        _woken.EnsureCapacity(_woken.Count + _parking.Count);
        _parking.Clear();
        _ownersChanged = true;
    }

    public void Add(CharacterJoint joint) => _joints.Add(joint);

    public void Remove(CharacterJoint joint)
    {
        if (!_joints.Remove(joint)) return;
        joint.Unbuild();
    }

    public override void Run()
    {
        var dt = GameClock.FixedStep;
        if (_woken.Count + _waking.Count > 0) EnterWoken();
        SyncBodies(dt);
        foreach (var c in _colliders) _shapes.Sync(c, _ownersChanged);
        _ownersChanged = false;
        _shapes.SettleBodies(_colliders);
        foreach (var j in _joints) j.Build(_sim);
        if (_parking.Count > 0) ParkNew();
        _sim.Step(dt, false);
        WriteBack();
        _contacts.AfterStep();
        _triggers.Step(_colliders);
    }

    private void SyncBodies(float dt)
    {
        foreach (var rb in _bodies)
        {
            var body = rb.body!;
            var t = rb.transform;
            if (rb.pendingPosition is { } p) t.position = p;
            if (rb.pendingRotation is { } r) t.rotation = r;
            rb.pendingPosition = null;
            rb.pendingRotation = null;
            if (t.version != rb.writtenVersion)
            {
                rb.PlaceBody();
                if (!rb.isKinematic) body.SetActivationState(true);
            }
            if (rb.isKinematic) continue;
            if (rb.pendingForce != Vector3.Zero)
            {
                body.Velocity += (rb.pendingForce * (dt / rb.mass)).ToJ();
                rb.pendingForce = Vector3.Zero;
            }
            var sweep = body.Velocity.Length() * dt > SweepDistance;
            if (body.EnableCcd != sweep) body.EnableCcd = sweep;
        }
    }

    /// <summary>Writes dynamic poses to transforms, parents before children, then notes the versions it left.</summary>
    private void WriteBack()
    {
        _writeOrder.Clear();
        foreach (var rb in _bodies)
            if (!rb.isKinematic && rb.body!.IsActive) _writeOrder.Add((rb, Depth(rb.transform)));
        if (_writeOrder.Count == 0) return;
        _writeOrder.Sort(static (x, y) => x.depth != y.depth ? x.depth.CompareTo(y.depth) : x.body.id.CompareTo(y.body.id));
        foreach (var (rb, _) in _writeOrder)
            rb.transform.SetPositionAndRotation(rb.position, rb.rotation);
        foreach (var rb in _bodies)
            if (!rb.isKinematic) rb.writtenVersion = rb.transform.version;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }

    public void Dispose() => _sim.Dispose();
}
