namespace SlayerCamp.Engine.Core;

/// <summary>A slot that holds one registered component per world: the first live one claims it.</summary>
public static class WorldSlotExtensions
{
    /// <summary>
    /// The registered component, or null when there is none or it is gone. A component counts as gone
    /// as soon as it or its object is destroyed, also while their OnDestroy calls still run.
    /// </summary>
    public static T? Live<T>(this WorldSlot<T?> slot) where T : Component =>
        slot.Value is { IsDestroyed: false, gameObject.IsDestroyed: false } live ? live : null;

    /// <summary>Stores the candidate when the slot holds no live component; true when it did.</summary>
    public static bool Claim<T>(this WorldSlot<T?> slot, T candidate) where T : Component
    {
        if (slot.Live() is not null) return false;
        slot.Value = candidate;
        return true;
    }
}
