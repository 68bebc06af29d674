namespace SlayerCamp.Game;

public static partial class Extensions
{
    /// <summary>a + b, held at the int limits instead of wrapping round.</summary>
    public static int PlusSaturated(this int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>a − b, held at the int limits instead of wrapping round.</summary>
    public static int MinusSaturated(this int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
