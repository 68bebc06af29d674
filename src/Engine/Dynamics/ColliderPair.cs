namespace SlayerCamp.Engine.Dynamics;

/// <summary>Two colliders, ordered by registration id; the key names the pair for as long as both stay registered.</summary>
internal readonly record struct ColliderPair(Collider a, Collider b, int aId, int bId)
{
    public long key => ((long)aId << 32) | (uint)bId;

    public static ColliderPair Of(Collider x, Collider y) =>
        x.id < y.id ? new ColliderPair(x, y, x.id, y.id) : new ColliderPair(y, x, y.id, x.id);

    /// <summary>Both colliders are still the registrations the pair was found with.</summary>
    public bool IsCurrent => a.id == aId && b.id == bId;

    public bool Involves(Collider c) => a == c || b == c;
}
