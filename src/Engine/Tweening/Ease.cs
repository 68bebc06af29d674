namespace SlayerCamp.Engine.Tweening;

/// <summary>
/// Shapes of a tween's progress. <see cref="Custom"/> follows the curve given with
/// <see cref="TweenOptions.SetEase{T}(T, AnimationCurve)"/>, or runs linear when there is none.
/// </summary>
public enum Ease
{
    /// <summary>Even pace from start to end.</summary>
    Linear,
    // The standard named eases, by curve: In starts slow, Out ends slow, InOut does both; Back overshoots a
    // little, Elastic springs past the end and settles, Bounce bounces against it. A summary could only repeat that.
#pragma warning disable CS1591
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
#pragma warning restore CS1591
    /// <summary>Follows the curve given with SetEase; linear when there is none.</summary>
    Custom,
}
