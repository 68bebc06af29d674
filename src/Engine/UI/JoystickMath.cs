using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>The shaping shared by pointer and stick input of a joystick.</summary>
public static class JoystickMath
{
    /// <summary>Zero inside the dead zone (length at or under <paramref name="deadZone"/>), unit length beyond 1, unchanged between.</summary>
    public static Vector2 Shape(Vector2 raw, float deadZone)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        var length = raw.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        return length > 1f ? raw / length : raw;
    }
}
