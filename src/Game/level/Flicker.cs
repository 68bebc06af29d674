using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The hit flash of survivors and generators: the overlay material eases to a tint, then fades back to clear. Each
/// owner keeps one, made with the owner, so every flash (the first too) replays the same two tweens and wait.
/// </summary>
public sealed class Flicker
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly WaitForSeconds _wait;
    private readonly Tween _toTint;
    private readonly Tween _toClear;

    public Flicker(Material overlay, Color tint, float step)
    {
        _wait = new WaitForSeconds(step);
        // Made stopped: they first play when a flash restarts them.
        _toTint = overlay.TweenColor(tint, step).SetEase(Ease.OutSine);
        _toClear = overlay.TweenColor(Clear, step);
        _toTint.Kill();
        _toClear.Kill();
    }

    /// <summary>One flash, run by its owner as a routine (a new flash stops the owner's routines first).</summary>
    public IEnumerator Routine()
    {
        _toTint.Restart();
        yield return _wait;
        _toClear.Restart();
    }
}
