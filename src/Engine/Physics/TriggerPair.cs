namespace SlayerCamp.Engine;

/// <summary>Two colliders, ordered by registration id, of which at least one is a trigger.</summary>
internal readonly record struct TriggerPair(Collider a, Collider b, int aId, int bId)
{
    public long key => ((long)aId << 32) | (uint)bId;

    public static TriggerPair Of(Collider x, Collider y) =>
        x.id < y.id ? new TriggerPair(x, y, x.id, y.id) : new TriggerPair(y, x, y.id, x.id);

    /// <summary>Both colliders are still the registrations the pair was found with.</summary>
    public bool IsCurrent => a.id == aId && b.id == bId;

    public bool Involves(Collider c) => a == c || b == c;
}
