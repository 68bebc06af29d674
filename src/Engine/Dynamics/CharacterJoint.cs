using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// A ball joint between this object's body and <see cref="connectedBody"/>, at <see cref="anchor"/> (in this
/// object's axes), with the swing away from <see cref="axis"/> limited to <see cref="swingLimit"/> degrees.
/// The two bodies do not collide with each other. The joint's rest (where the anchor sits on the connected
/// body, and the swing's centre) is the bodies' relative pose at the first fixed step the joint sees; it takes
/// hold at the first step both bodies are in the simulation, so a ragdoll held out of it until its death still
/// swings about its first pose, not the pose it died in.
/// </summary>
public sealed class CharacterJoint : Component
{
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private Rigidbody? _own;
    private Rigidbody? _connected;
    private JWorld? _sim;
    private bool _restTaken;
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
        if (_socket is not null) return;
        var own = GetComponent<Rigidbody>();
        if (own is null || connectedBody is null || own == connectedBody) return;
        var swingAxis = Vector3.Normalize(axis == Vector3.Zero ? Vector3.UnitY : axis);
        var connected = connectedBody.transform;
        if (!_restTaken)
        {
            _restTaken = true;
            _restAnchor = connected.InverseTransformPoint(transform.TransformPoint(anchor));
            _restAxis = Vector3.Transform(swingAxis, Quaternion.Inverse(connected.rotation) * transform.rotation);
        }
        if (own.body is null || connectedBody.body is null) return;
        _sim = sim;
        _own = own;
        _connected = connectedBody;
        _socket = sim.CreateConstraint<BallSocket>(connectedBody.body, own.body);
        _socket.Initialize(transform.TransformPoint(anchor).ToJ());
        _socket.Anchor1 = connected.TransformPoint(_restAnchor).ToJ();
        _cone = sim.CreateConstraint<ConeLimit>(connectedBody.body, own.body);
        var limit = AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 179f));
        _cone.Initialize(Vector3.Transform(_restAxis, connected.rotation).ToJ(), transform.TransformDirection(swingAxis).ToJ(), limit);
        own.jointPartners.Add(connectedBody);
        connectedBody.jointPartners.Add(own);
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
    }

    internal override void EngineEnable() => gameObject.World.GetSystem<PhysicsSystem>().Add(this);

    internal override void EngineDisable() => gameObject.World.FindSystem<PhysicsSystem>()?.Remove(this);
}
