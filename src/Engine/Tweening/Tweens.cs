using System.Numerics;

namespace SlayerCamp.Engine.Tweening;

/// <summary>
/// Starts tweens in the current world. A tween runs a value from what its getter reads when it first plays
/// to <c>end</c> over <c>duration</c> seconds (default ease OutQuad), writing through the setter every frame.
/// Give the object the value belongs to as <c>target</c> so that <see cref="Kill"/> can find it and so that
/// the tween ends quietly once that object is destroyed. Wrappers for other types are one line, e.g.
/// <c>Tweens.To(() => image.fillAmount, v => image.fillAmount = v, end, duration, image)</c>.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from what <paramref name="getter"/> reads when it first plays to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Register(new DelegateTween<float, FloatMath>(getter, setter, end, duration, target));

    /// <summary>Tweens a 2-D vector from what <paramref name="getter"/> reads when it first plays to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Register(new DelegateTween<Vector2, Vector2Math>(getter, setter, end, duration, target));

    /// <summary>Tweens a 3-D vector from what <paramref name="getter"/> reads when it first plays to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Register(new DelegateTween<Vector3, Vector3Math>(getter, setter, end, duration, target));

    /// <summary>Tweens a colour, alpha included, from what <paramref name="getter"/> reads when it first plays to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Register(new DelegateTween<Color, ColorMath>(getter, setter, end, duration, target));

    /// <summary>A rotation tween that takes the shortest way; relative ends are applied after the start rotation.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, object? target = null) =>
        Register(new DelegateTween<Quaternion, QuaternionMath>(getter, setter, end, duration, target));

    /// <summary>An empty sequence to fill with <see cref="global::SlayerCamp.Engine.Tweening.Sequence.Append"/> and friends.</summary>
    public static global::SlayerCamp.Engine.Tweening.Sequence Sequence(object? target = null) =>
        Register(new global::SlayerCamp.Engine.Tweening.Sequence(target));

    /// <summary>Kills every running top-level tween and sequence whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    /// <summary>True while a top-level tween or sequence with this target runs.</summary>
    public static bool IsTweening(object target) => System.IsTweening(target);

    /// <summary>A tween of a member of <paramref name="owner"/>, which is also its target; give static accessors so that it makes no closures.</summary>
    internal static Tween Of<TOwner, T, TMath>(TOwner owner, Func<TOwner, T> read, Action<TOwner, T> write, T end, float duration)
        where TOwner : class where TMath : ITweenMath<T> =>
        Register(new MemberTween<TOwner, T, TMath>(owner, read, write, end, duration));

    /// <summary>Puts a restarted tween back in the current world's list.</summary>
    internal static void Replay(Tween tween) => System.Add(tween);

    private static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    private static T Register<T>(T tween) where T : Tween => System.Add(tween);
}
