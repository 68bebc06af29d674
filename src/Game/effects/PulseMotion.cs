using System.Collections;

namespace SlayerCamp.Game;

/// <summary>The steps the two pulse behaviours share: one scale bump, and one four-step wobble.</summary>
internal static class PulseMotion
{
    /// <summary>Scale tween to <paramref name="up"/>, wait, back to <paramref name="rest"/>, wait; each half takes <paramref name="duration"/>.</summary>
    public static IEnumerator Bump(Transform t, Vector3 up, Vector3 rest, float duration, Ease easeUp, Ease easeDown)
    {
        t.TweenScale(up, duration).SetEase(easeUp);
        yield return new WaitForSeconds(duration);
        t.TweenScale(rest, duration).SetEase(easeDown);
        yield return new WaitForSeconds(duration);
    }

    /// <summary>
    /// Rotate tweens to +<paramref name="angles"/>, zero, −<paramref name="angles"/> and zero, one every
    /// <paramref name="duration"/>. Without <paramref name="waitAfterLast"/> the routine ends as the return to zero starts.
    /// </summary>
    public static IEnumerator Wobble(Transform t, Vector3 angles, float duration, Ease easeUp, Ease easeDown, bool waitAfterLast)
    {
        t.TweenRotate(angles, duration).SetEase(easeUp);
        yield return new WaitForSeconds(duration);
        t.TweenRotate(Vector3.Zero, duration).SetEase(easeDown);
        yield return new WaitForSeconds(duration);
        t.TweenRotate(-angles, duration).SetEase(easeUp);
        yield return new WaitForSeconds(duration);
        t.TweenRotate(Vector3.Zero, duration).SetEase(easeDown);
        if (waitAfterLast) yield return new WaitForSeconds(duration);
    }
}
