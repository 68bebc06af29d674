/*
 * Maps simulated shapes back to their colliders through two dictionaries that Set and Remove
 * change together, so lookups by object and by id agree; ShapeBinder adds an entry when it builds
 * a shape and removes it on detach.
 */
using Jitter2.Collision.Shapes;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>Which collider each simulated shape stands for, by shape and by shape id.</summary>
internal sealed class ShapeOwners
{
    private readonly Dictionary<RigidBodyShape, Collider> _byShape = new();
    private readonly Dictionary<ulong, Collider> _byId = new();

    public void Set(RigidBodyShape shape, Collider c)
    {
        _byShape[shape] = c;
        _byId[shape.ShapeId] = c;
    }

    public void Remove(RigidBodyShape shape)
    {
        _byShape.Remove(shape);
        _byId.Remove(shape.ShapeId);
    }

    public bool TryGet(RigidBodyShape shape, out Collider c) => _byShape.TryGetValue(shape, out c!);

    public bool TryGet(ulong shapeId, out Collider c) => _byId.TryGetValue(shapeId, out c!);
}
