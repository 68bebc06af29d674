using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>One-line tweens of UI values; each has the widget as its target, so killing by the widget stops it.</summary>
public static class UiTweens
{
    /// <summary>Tweens the graphic's colour, alpha included, to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.Of<Graphic, Color, ColorMath>(graphic, static g => g.color, static (g, c) => g.color = c, end, duration);

    /// <summary>Only the colour's alpha, keeping its hue.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.Of<Graphic, float, FloatMath>(graphic, static g => g.color.a, static (g, a) => g.color = g.color with { a = a }, endAlpha, duration);

    /// <summary>Tweens the image's fill amount to <paramref name="end"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.Of<Image, float, FloatMath>(image, static i => i.fillAmount, static (i, v) => i.fillAmount = v, end, duration);

    /// <summary>Tweens the group's opacity to <paramref name="end"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.Of<CanvasGroup, float, FloatMath>(group, static g => g.alpha, static (g, a) => g.alpha = a, end, duration);

    /// <summary>Tweens the element's anchored position to <paramref name="end"/> (reference units) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of<RectTransform, Vector2, Vector2Math>(rect, static r => r.anchoredPosition, static (r, p) => r.anchoredPosition = p, end, duration);
}
