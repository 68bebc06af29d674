namespace SlayerCamp.Game;

public static partial class CoroutineTemplate
{
    /// <summary>Which components of a vector a transform routine changes.</summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
        XY = 3,
        XZ = 4,
        YZ = 5,
        ALL = 6,
    }

    /// <summary><paramref name="kept"/> with the components <paramref name="axis"/> selects taken from <paramref name="moved"/>; any other value selects none.</summary>
    internal static Vector3 Blend(Axis axis, Vector3 kept, Vector3 moved) => axis switch
    {
        Axis.X => kept with { X = moved.X },
        Axis.Y => kept with { Y = moved.Y },
        Axis.Z => kept with { Z = moved.Z },
        Axis.XY => new Vector3(moved.X, moved.Y, kept.Z),
        Axis.XZ => new Vector3(moved.X, kept.Y, moved.Z),
        Axis.YZ => new Vector3(kept.X, moved.Y, moved.Z),
        Axis.ALL => moved,
        _ => kept,
    };
}
