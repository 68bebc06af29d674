namespace SlayerCamp.Engine.Raylib;

/// <summary>Engine colours (float channels) to raylib's byte colours.</summary>
internal static class RlColors
{
    public static Raylib_cs.Color From(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
