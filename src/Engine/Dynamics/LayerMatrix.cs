/*
 * Keeps one 32-bit row per layer: Set(2, 5, true) sets bit 5 of row 2 and bit 2 of row 5, so
 * Ignores gets the same answer from a single row whichever layer comes first.
 */
namespace SlayerCamp.Engine.Dynamics;

/// <summary>Which pairs of layers ignore each other, for contacts and triggers alike.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _ignored = new uint[Layers.Count];

    public void Set(int a, int b, bool ignore)
    {
        if (!Layers.IsValid(a) || !Layers.IsValid(b))
        {
            Log.Warning($"Layer collision {a}/{b} not changed: layers are 0..31");
            return;
        }
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// False for an index outside 0..31.
    /// </summary>
    public bool Ignores(int a, int b) => Layers.IsValid(a) && Layers.IsValid(b) && (_ignored[a] & (1u << b)) != 0;
}
