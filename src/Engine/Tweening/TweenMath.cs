/*
 * Supplies the arithmetic that ValueTween runs on, picked per value type as a type argument and
 * called through static members, so no instance is needed. Difference and Add must stay a pair:
 * adding one change to the start has to give the end again, since incremental loops step by whole
 * changes.
 */
using System.Numerics;

namespace SlayerCamp.Engine.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// The factor is not clamped, so 1.2 between 0 and 10 gives 12.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float start, float change, float times) => start + change * times;
    public static float Difference(float from, float to) => to - from;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Add(Vector2 start, Vector2 change, float times) => start + change * times;
    public static Vector2 Difference(Vector2 from, Vector2 to) => to - from;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 Add(Vector3 start, Vector3 change, float times) => start + change * times;
    public static Vector3 Difference(Vector3 from, Vector3 to) => to - from;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public static Color Add(Color start, Color change, float times) =>
        new(start.r + change.r * times, start.g + change.g * times, start.b + change.b * times, start.a + change.a * times);
    /// <summary>
    /// Channels can go negative: red from 0.8 to 0.2 gives -0.6.
    /// </summary>
    public static Color Difference(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);
}

/// <summary>Rotations take the shortest way; a change is applied after the start rotation.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    /// <summary>
    /// Scales the turn by slerping from identity, then multiplies it on the left so it acts after
    /// the start; swapping the operands would turn about the rotated axes.
    /// </summary>
    public static Quaternion Add(Quaternion start, Quaternion change, float times) =>
        Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, change, times) * start);
    public static Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));
}
