namespace SlayerCamp.Engine.Tweening;

/// <summary>Chainable settings of a tween or sequence; set them in the frame the tween is created.</summary>
public static class TweenOptions
{
    /// <summary>Sets the shape of the progress within each pass; returns the tween for chaining.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Eases by a curve over progress 0..1 (<see cref="Ease.Custom"/>).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.Ease = Ease.Custom;
        tween.curve = curve;
        return tween;
    }

    /// <summary>Seconds to wait before the first pass; the start value is read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Number of passes (-1 for ever; 0 counts as 1) and how each pass starts.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Called once when the last pass ends (or at <see cref="Tween.Kill"/> with complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    /// <summary>Called after every new value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>Treats the end value as a change from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        tween.relative = isRelative;
        return tween;
    }

    /// <summary>Sets the object <see cref="Tweens.Kill"/> finds the tween by; null detaches it. Returns the tween for chaining.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }
}
