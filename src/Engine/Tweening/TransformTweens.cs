using System.Numerics;

namespace SlayerCamp.Engine.Tweening;

/// <summary>Tweens of a transform; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Tweens the world position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Of<Transform, Vector3, Vector3Math>(t, static t => t.position, static (t, v) => t.position = v, end, duration);

    /// <summary>Tweens the world X of the position to <paramref name="end"/> over <paramref name="duration"/> seconds, leaving Y and Z free.</summary>
    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Tweens.Of<Transform, float, FloatMath>(t, static t => t.position.X, static (t, x) => t.position = t.position with { X = x }, end, duration);

    /// <summary>Tweens the world Y of the position to <paramref name="end"/> over <paramref name="duration"/> seconds, leaving X and Z free.</summary>
    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Tweens.Of<Transform, float, FloatMath>(t, static t => t.position.Y, static (t, y) => t.position = t.position with { Y = y }, end, duration);

    /// <summary>Tweens the world Z of the position to <paramref name="end"/> over <paramref name="duration"/> seconds, leaving X and Y free.</summary>
    public static Tween TweenMoveZ(this Transform t, float end, float duration) =>
        Tweens.Of<Transform, float, FloatMath>(t, static t => t.position.Z, static (t, z) => t.position = t.position with { Z = z }, end, duration);

    /// <summary>Tweens the local position (relative to the parent) to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Of<Transform, Vector3, Vector3Math>(t, static t => t.localPosition, static (t, v) => t.localPosition = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.Of<Transform, Vector3, Vector3Math>(t, static t => t.localScale, static (t, v) => t.localScale = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on every axis over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>To a world rotation given as Euler angles, the shortest way.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerEnd, float duration) =>
        Tweens.Of<Transform, Quaternion, QuaternionMath>(t, static t => t.rotation, static (t, q) => t.rotation = q, Quat.Euler(eulerEnd), duration);

    /// <summary>To a local rotation given as Euler angles, the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerEnd, float duration) =>
        Tweens.Of<Transform, Quaternion, QuaternionMath>(t, static t => t.localRotation, static (t, q) => t.localRotation = q, Quat.Euler(eulerEnd), duration);

    /// <summary>
    /// Turns by Euler angles, however large (720° is two turns), in world or own axes. It adds its turn to
    /// the rotation each frame, so it combines with whatever else rotates the object.
    /// </summary>
    public static Tween TweenRotateBy(this Transform t, Vector3 eulerChange, float duration, Space space = Space.World)
    {
        var applied = Quaternion.Identity;
        var turned = Vector3.Zero;
        return Tweens.To(() => turned, angles =>
        {
            var previous = applied;
            turned = angles;
            applied = Quat.Euler(angles);
            if (space == Space.World) t.rotation = applied * Quaternion.Inverse(previous) * t.rotation;
            else t.localRotation = t.localRotation * Quaternion.Inverse(previous) * applied;
        }, eulerChange, duration, t);
    }
}
