/*
 * Runs widget tweens in simulated time and checks their values midway, at the end and after being
 * killed. The fixture's frame driver advances time, so nothing depends on the real clock.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class UiTweensTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Widget_tweens_reach_their_end_values_over_their_duration()
    {
        var image = _ui.ImageAt("Bar", new Vector2(100, 100), new Vector2(200, 20));
        image.fillAmount = 0f;
        var group = image.gameObject.AddComponent<CanvasGroup>();
        image.TweenFill(1f, 0.5f).SetEase(Ease.Linear);
        group.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        image.TweenFade(0.25f, 0.5f);
        image.rectTransform.TweenAnchorPos(new Vector2(300, 100), 0.5f);

        _ui.Run.Seconds(0.25f);
        // Half of the duration has passed, and the linear ease makes the value 0.5. One decimal
        // leaves room for frame steps.
        Assert.Equal(0.5f, image.fillAmount, 1);
        Assert.Equal(0.5f, group.alpha, 1);

        // This brings the total to 0.55 seconds, past the 0.5 duration, so the end values must be
        // exact.
        _ui.Run.Seconds(0.3f);
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Color(1, 1, 1, 0.25f), image.color);
        Assert.Equal(new Vector2(300, 100), image.rectTransform.anchoredPosition);
    }

    [Fact]
    public void Killing_by_the_widget_stops_its_tween()
    {
        var image = _ui.ImageAt("Flash", Vector2.Zero, Vector2.One);
        image.TweenColor(Color.red, 1f);
        _ui.Run.Seconds(0.2f);
        var reached = image.color;

        // Kill returns how many tweens it stopped. At 0.7 seconds in all, the one-second tween
        // would still be changing the colour if it were alive.
        Assert.Equal(1, Tweens.Kill(image));
        _ui.Run.Seconds(0.5f);
        Assert.Equal(reached, image.color);
    }
}
