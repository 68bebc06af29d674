namespace SlayerCamp.Game;

/// <summary>
/// The hit flash of survivors and generators: the overlay material eases to a tint, then fades back to clear. Each
/// owner keeps one, made with the owner, so every flash (the first too) replays the same two tweens.
/// </summary>
public sealed class Flicker
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly float _step;
    private readonly Tween _toTint;
    private readonly Tween _toClear;
    private readonly Action _fadeBack;

    public Flicker(Material overlay, Color tint, float step)
    {
        _step = step;
        // Made stopped: they first play when a flash restarts them.
        _toTint = overlay.TweenColor(tint, step).SetEase(Ease.OutSine);
        _toClear = overlay.TweenColor(Clear, step);
        _toTint.Kill();
        _toClear.Kill();
        _fadeBack = () => _toClear.Restart();
    }

    /// <summary>
    /// One flash, the fade back a delayed call of <paramref name="owner"/>, so it ends with the owner's routines (a new
    /// flash stops them first); bound once, so a flash allocates nothing.
    /// </summary>
    public void Play(MonoBehaviour owner)
    {
        _toTint.Restart();
        owner.Invoke(_fadeBack, _step);
    }
}
