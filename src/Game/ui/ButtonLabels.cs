namespace SlayerCamp.Game;

/// <summary>The look of a button coming up late: its label fades from clear to white.</summary>
public static class ButtonLabels
{
    public const float FadeTime = 0.4f;

    public static void FadeIn(Button button)
    {
        if (button.GetComponentInChildren<Text>() is not { } label) return;
        label.color = Color.white.WithAlpha(0);
        label.TweenColor(Color.white, FadeTime).SetEase(Ease.InOutSine);
    }
}
