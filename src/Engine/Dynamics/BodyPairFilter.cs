/*
 * Decides for each candidate pair from the broad phase whether it goes on, by mapping both shapes
 * to their colliders and then checking layers and joint partners; false drops the pair.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>Keeps the simulation from testing pairs whose layers ignore each other, or bodies joined by a joint.</summary>
internal sealed class BodyPairFilter : IBroadPhaseFilter
{
    private readonly ShapeOwners _owners;
    private readonly LayerMatrix _layers;

    public BodyPairFilter(ShapeOwners owners, LayerMatrix layers)
    {
        _owners = owners;
        _layers = layers;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return false;
        // A shape without a registered collider has no layer or owner to check, so its pair is
        // dropped.
        if (!_owners.TryGet(sa, out var a) || !_owners.TryGet(sb, out var b)) return false;
        if (_layers.Ignores(Layers.Of(a.gameObject), Layers.Of(b.gameObject))) return false;
        var ba = a.owner;
        var bb = b.owner;
        // A null owner means a static collider, which has no joint partners. CharacterJoint adds
        // each body to the other's set, so looking on one side is enough.
        return ba is null || bb is null || !ba.jointPartners.Contains(bb);
    }
}
