using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace SlayerCamp.Engine;

/// <summary>
/// A ball joint between this object's body and <see cref="connectedBody"/>, at <see cref="anchor"/> (in this
/// object's axes), with the swing away from <see cref="axis"/> limited to <see cref="swingLimit"/> degrees.
/// The two bodies do not collide with each other. The joint takes hold at the next fixed step after both
/// bodies are in the simulation, at the pose they have then.
/// </summary>
public sealed class CharacterJoint : Component
{
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private Rigidbody? _own;
    private Rigidbody? _connected;
    private JWorld? _sim;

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
        if (own?.body is null || connectedBody?.body is null || own == connectedBody) return;
        _sim = sim;
        _own = own;
        _connected = connectedBody;
        var worldAnchor = transform.TransformPoint(anchor);
        _socket = sim.CreateConstraint<BallSocket>(connectedBody.body, own.body);
        _socket.Initialize(worldAnchor.ToJ());
        var worldAxis = Vector3.Normalize(transform.TransformDirection(axis == Vector3.Zero ? Vector3.UnitY : axis));
        _cone = sim.CreateConstraint<ConeLimit>(connectedBody.body, own.body);
        _cone.Initialize(worldAxis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 179f)));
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
