using System.Numerics;

namespace SlayerCamp.Engine.Raylib;

/// <summary>The sums behind window input: steering from keys and pad, pointer positions in render pixels.</summary>
internal static class InputMath
{
    /// <summary>Stick travel below this counts as rest, so a worn stick does not creep.</summary>
    public const float GamepadDeadZone = 0.15f;

    /// <summary>
    /// The arrow keys (each -1, 0 or 1, +Y up) plus the pad's stick (raylib's axes, +Y down) past its dead zone,
    /// clamped to the unit disc with +Y forward.
    /// </summary>
    public static Vector2 Combine(Vector2 arrows, Vector2 padAxes)
    {
        var pad = new Vector2(padAxes.X, -padAxes.Y);
        if (float.IsNaN(pad.X) || float.IsNaN(pad.Y) || pad.Length() < GamepadDeadZone) pad = Vector2.Zero;
        var v = arrows + pad;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    /// <summary>
    /// A mouse position in window units (origin top left) as render pixels with the origin at the bottom left;
    /// on high-DPI screens the render size is larger than the window size.
    /// </summary>
    public static Vector2 PointerInRenderPixels(Vector2 mouse, Vector2 windowSize, Vector2 renderSize)
    {
        var scale = new Vector2(windowSize.X > 0 ? renderSize.X / windowSize.X : 1f, windowSize.Y > 0 ? renderSize.Y / windowSize.Y : 1f);
        var p = mouse * scale;
        return new Vector2(p.X, renderSize.Y - p.Y);
    }
}
