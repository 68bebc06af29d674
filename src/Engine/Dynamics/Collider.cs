using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// Base of the collision shapes. A trigger reports overlaps (enter, stay every fixed step, exit) instead of
/// blocking. A collider on an object with a <see cref="Rigidbody"/>, or below one, is a part of that body; any
/// other collider is static and follows its transform when moved.
/// </summary>
public abstract class Collider : Behaviour
{
    internal const float MinExtent = 1e-3f;

    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports overlaps to scripts instead of blocking bodies.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in the object's own axes.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body on this object or its nearest ancestor; null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the shape, as of the last physics step or query.</summary>
    public (Vector3 min, Vector3 max) bounds
    {
        get
        {
            RefreshPose();
            return (box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    // Runtime state kept by the physics system while the collider is registered.
    internal int id;
    internal Rigidbody? owner;
    /// <summary>A part of a body held out of the simulation: no shape, no triggers, no contacts.</summary>
    internal bool heldOut;
    /// <summary>Built ahead and not registered yet: the physics system holds room for it.</summary>
    internal bool builtAhead;
    internal RigidBodyShape? attached;
    internal JBody? staticBody;
    internal RigidBodyShape? cachedPrimitive;
    internal JVector worldPosition;
    internal JQuaternion worldRotation = JQuaternion.Identity;
    internal JBoundingBox box;
    internal int shapeVersion;
    internal int syncVersion = int.MinValue;
    internal int syncShapeVersion = -1;
    internal JBody? builtOn;
    internal Rigidbody? builtOwner;
    internal RigidBodyShape? builtPrimitive;
    internal Vector3 builtLocalPosition;
    internal Quaternion builtLocalRotation = Quaternion.Identity;
    internal Vector3 builtCenterOfMass;
    private int _primitiveVersion = -1;
    private Vector3 _primitiveScale;
    private int _poseVersion = int.MinValue;
    private int _poseShapeVersion = -1;

    /// <summary>Builds the shape at its size in world units, scaled by the object's scale, around its own origin.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Gives a primitive this collider made the size <see cref="CreatePrimitive"/> would build at <paramref name="scale"/>.</summary>
    internal abstract void ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Turn of the primitive inside the object's axes (a capsule's direction).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>Tells the physics step that the shape's size changed, so its primitive is rebuilt before the next step.</summary>
    protected void ShapeChanged() => shapeVersion++;

    /// <summary>The primitive at the current size; rebuilt only when the size or scale changed.</summary>
    internal RigidBodyShape Primitive()
    {
        var scale = transform.lossyScale;
        if (cachedPrimitive is null || _primitiveVersion != shapeVersion || scale != _primitiveScale)
        {
            // A primitive out of the simulation is this collider's alone: resized in place, a trigger that pops
            // in or grows makes no new shape every step. One the simulation holds is replaced, so it is rebuilt there.
            if (cachedPrimitive is not null && attached is null) ResizePrimitive(cachedPrimitive, scale);
            else cachedPrimitive = CreatePrimitive(scale);
            _primitiveVersion = shapeVersion;
            _primitiveScale = scale;
        }
        return cachedPrimitive;
    }

    /// <summary>Updates the world pose and box when the transform or the shape changed.</summary>
    internal void RefreshPose()
    {
        var t = transform;
        var version = t.version;
        if (version == _poseVersion && shapeVersion == _poseShapeVersion && cachedPrimitive is not null) return;
        var shape = Primitive();
        var rotation = t.rotation * PrimitiveRotation;
        worldPosition = t.TransformPoint(_center).ToJ();
        worldRotation = rotation.ToJ();
        shape.CalculateBoundingBox(worldRotation, worldPosition, out box);
        _poseVersion = version;
        _poseShapeVersion = shapeVersion;
    }

    /// <summary>A usable extent: tiny shapes (an object scaled to zero while it pops in) keep a minimal size.</summary>
    internal static float Extent(float value) => float.IsFinite(value) ? MathF.Max(MathF.Abs(value), MinExtent) : MinExtent;

    /// <summary>Checks a size set by code or data; a size that is not positive is kept at the minimum, with a warning.</summary>
    internal float Checked(float value, string what)
    {
        if (value > 0f && float.IsFinite(value)) return value;
        Log.Warning($"{what} {value} of collider '{name}' is not a positive size; using {MinExtent}", this);
        return MinExtent;
    }

    internal Vector3 Checked(Vector3 value, string what) =>
        new(Checked(value.X, what + " x"), Checked(value.Y, what + " y"), Checked(value.Z, what + " z"));

    // A collider built ahead takes its room in the physics lists now, and a trigger makes its shape, so placing it in play
    // allocates neither. A solid one makes its shape in play: the simulation orders contacts by when shapes were made.
    internal override void EngineBuiltAhead()
    {
        if (isTrigger) Primitive();
        builtAhead = true;
        gameObject.World.GetSystem<PhysicsSystem>().Reserve();
    }

    internal override void EngineEnable() => gameObject.World.GetSystem<PhysicsSystem>().Add(this);

    internal override void EngineDisable() => gameObject.World.FindSystem<PhysicsSystem>()?.Remove(this);
}
