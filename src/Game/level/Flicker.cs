using System.Collections;

namespace SlayerCamp.Game;

/// <summary>The hit flash of survivors and generators: the overlay material eases to a tint, then fades back to clear.</summary>
public static class Flicker
{
    public static IEnumerator Routine(Material overlay, Color tint, float step)
    {
        overlay.TweenColor(tint, step).SetEase(Ease.OutSine);
        yield return new WaitForSeconds(step);
        overlay.TweenColor(new Color(0, 0, 0, 0), step);
    }
}
