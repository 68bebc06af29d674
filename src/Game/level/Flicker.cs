using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The hit flash of survivors and generators: the overlay material eases to a tint, then fades back to clear. Each
/// owner keeps one, so every flash replays the same two tweens and wait instead of making new ones.
/// </summary>
public sealed class Flicker
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly Material _overlay;
    private readonly Color _tint;
    private readonly float _step;
    private readonly WaitForSeconds _wait;
    private Tween? _toTint;
    private Tween? _toClear;

    public Flicker(Material overlay, Color tint, float step)
    {
        _overlay = overlay;
        _tint = tint;
        _step = step;
        _wait = new WaitForSeconds(step);
    }

    /// <summary>One flash, run by its owner as a routine (a new flash stops the owner's routines first).</summary>
    public IEnumerator Routine()
    {
        _toTint = _toTint is null ? _overlay.TweenColor(_tint, _step).SetEase(Ease.OutSine) : _toTint.Restart();
        yield return _wait;
        _toClear = _toClear is null ? _overlay.TweenColor(Clear, _step) : _toClear.Restart();
    }
}
