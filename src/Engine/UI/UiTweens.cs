using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>One-line tweens of UI values; each has the widget as its target, so killing by the widget stops it.</summary>
public static class UiTweens
{
    /// <summary>Tweens the graphic's colour, alpha included, to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, end, duration, graphic);

    /// <summary>Only the colour's alpha, keeping its hue.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color with { a = a }, endAlpha, duration, graphic);

    /// <summary>Tweens the image's fill amount to <paramref name="end"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, end, duration, image);

    /// <summary>Tweens the group's opacity to <paramref name="end"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, end, duration, group);

    /// <summary>Tweens the element's anchored position to <paramref name="end"/> (reference units) over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, end, duration, rect);
}
