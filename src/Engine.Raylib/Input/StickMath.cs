using System.Numerics;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Folds the arrow keys and a gamepad stick into one steering direction.</summary>
internal static class StickMath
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
}
