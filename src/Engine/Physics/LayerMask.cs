namespace SlayerCamp.Engine;

/// <summary>A set of layers (0..31) as bits, for queries such as <see cref="Physics.Raycast"/>.</summary>
public readonly record struct LayerMask(int value)
{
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

    public bool Contains(int layer) => Layers.IsValid(layer) && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);
}
