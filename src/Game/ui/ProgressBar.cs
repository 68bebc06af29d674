using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>A filling bar with a label: a share as a percentage, or "current of count".</summary>
public sealed class ProgressBar : MonoBehaviour
{
    public Image bar = null!;
    public Text text = null!;
    public string format = "{0} %";
    public float fillDuration = 0.4f;

    public void ResetProgress() => SetProgress(0f);

    public void SetProgress(float progress)
    {
        FillTo(progress);
        text.text = string.Format(CultureInfo.InvariantCulture, format, progress * 100f);
    }

    /// <summary>Callers pass a positive <paramref name="count"/>; 0 gives a fill target that is not a number.</summary>
    public void SetProgress(int current, int count)
    {
        FillTo((float)current / count);
        text.text = string.Format(CultureInfo.InvariantCulture, format, current, count);
    }

    private void FillTo(float fill)
    {
        Tweens.Kill(bar);
        bar.TweenFill(fill, fillDuration);
    }
}
