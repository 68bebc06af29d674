using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// A ball joint between this object's body and <see cref="connectedBody"/>, at <see cref="anchor"/> (in this
/// object's axes), with the swing away from <see cref="axis"/> limited to <see cref="swingLimit"/> degrees.
/// The two bodies do not collide with each other. The joint's rest (where the anchor sits on the connected
/// body, and the swing's centre) is the bodies' relative pose at the first fixed step the joint sees; it holds
/// only while both bodies are in the simulation, so a ragdoll held out of it until its death still swings about
/// its first pose, not the pose it died in. Its constraints are built once and suspended while a body is held out.
/// </summary>
public sealed class CharacterJoint : Component
{
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private Rigidbody? _own;
    private Rigidbody? _connected;
    private JWorld? _sim;
    private bool _restTaken;
    private bool _engaged;
    private Vector3 _restAnchor;
    private Vector3 _restAxis;

    /// <summary>The body this object's body hangs from; null leaves the joint unbuilt.</summary>
    public Rigidbody? connectedBody;
    /// <summary>Where the two bodies are joined, in this object's local space.</summary>
    public Vector3 anchor;
    /// <summary>The rest direction of the swing, in this object's axes; zero counts as +Y.</summary>
    public Vector3 axis = Vector3.UnitY;
    /// <summary>Largest swing away from <see cref="axis"/>, in degrees, kept within 0–179.</summary>
    public float swingLimit = 45f;

    internal bool Involves(Rigidbody rb) => rb == _own || rb == _connected;

    internal void Build(JWorld sim)
    {
        if (_engaged) return;
        if (_socket is not null)
        {
            // Built and suspended with a parked bone: it takes hold again once both bodies are back.
            if (_own!.body is not null && _connected!.body is not null) Engage();
            return;
        }
        var own = GetComponent<Rigidbody>();
        if (own is null || connectedBody is null || own == connectedBody) return;
        var connected = connectedBody.transform;
        if (!_restTaken)
        {
            _restTaken = true;
            _restAnchor = connected.InverseTransformPoint(transform.TransformPoint(anchor));
            _restAxis = Vector3.Transform(SwingAxis, Quaternion.Inverse(connected.rotation) * transform.rotation);
        }
        if (own.body is null || connectedBody.body is null) return;
        _sim = sim;
        _own = own;
        _connected = connectedBody;
        _socket = sim.CreateConstraint<BallSocket>(connectedBody.body, own.body);
        _cone = sim.CreateConstraint<ConeLimit>(connectedBody.body, own.body);
        own.jointPartners.Add(connectedBody);
        connectedBody.jointPartners.Add(own);
        Engage();
    }

    private Vector3 SwingAxis => Vector3.Normalize(axis == Vector3.Zero ? Vector3.UnitY : axis);

    /// <summary>Sets the constraints from the bodies' poses now and the rest, and puts them in the step.</summary>
    private void Engage()
    {
        var connected = _connected!.transform;
        _socket!.Initialize(transform.TransformPoint(anchor).ToJ());
        _socket.Anchor1 = connected.TransformPoint(_restAnchor).ToJ();
        var limit = AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 179f));
        _cone!.Initialize(Vector3.Transform(_restAxis, connected.rotation).ToJ(), transform.TransformDirection(SwingAxis).ToJ(), limit);
        _socket.IsEnabled = true;
        _cone.IsEnabled = true;
        _engaged = true;
    }

    /// <summary>Takes the constraints out of the step while a body is parked; they stay built for its release.</summary>
    internal void Suspend()
    {
        if (!_engaged) return;
        _socket!.IsEnabled = false;
        _cone!.IsEnabled = false;
        _engaged = false;
    }

    /// <summary>Removes the constraints from the simulation.</summary>
    internal void Unbuild()
    {
        if (_socket is not null) _sim!.Remove(_socket);
        if (_cone is not null) _sim!.Remove(_cone);
        Forget();
    }

    /// <summary>Drops the constraints that the simulation already removed with one of the bodies.</summary>
    internal void Forget()
    {
        _own?.jointPartners.Remove(_connected!);
        _connected?.jointPartners.Remove(_own!);
        _socket = null;
        _cone = null;
        _own = null;
        _connected = null;
        _engaged = false;
    }

    internal override void EngineEnable() => gameObject.World.GetSystem<PhysicsSystem>().Add(this);

    internal override void EngineDisable() => gameObject.World.FindSystem<PhysicsSystem>()?.Remove(this);
}
