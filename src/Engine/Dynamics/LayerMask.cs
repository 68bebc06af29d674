namespace SlayerCamp.Engine.Dynamics;

/// <summary>A set of layers (0..31) as bits, for queries such as <see cref="Physics.Raycast"/>.</summary>
public readonly record struct LayerMask(int value)
{
    /// <summary>Bits of the mask that holds every layer.</summary>
    public const int Everything = ~0;

    /// <summary>The mask holding the given layer indices; indices outside 0..31 are skipped with a warning.</summary>
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (!Layers.IsValid(layer))
            {
                Log.Warning($"Layer {layer} is outside 0..31 and is left out of the mask");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether <paramref name="layer"/> (0..31) is in the mask; false for an index outside that range.</summary>
    public bool Contains(int layer) => Layers.IsValid(layer) && (value & (1 << layer)) != 0;

    /// <summary>The mask's bits, as a query's layer mask.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;

    /// <summary>A mask from its bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);
}
