namespace SlayerCamp.Engine.Dynamics;

/// <summary>Layer index checks shared by masks and the collision matrix.</summary>
internal static class Layers
{
    public const int Count = 32;

    public static bool IsValid(int layer) => (uint)layer < Count;

    /// <summary>The object's layer, or 0 when it holds a value outside 0..31.</summary>
    public static int Of(GameObject go) => IsValid(go.layer) ? go.layer : 0;
}
