namespace SlayerCamp.Game;

/// <summary>Confirms a purchase on its row: the row bumps and its level line lights up, then fades back to its colour.</summary>
public sealed class PurchaseFlash : MonoBehaviour
{
    public const float FadeTime = 0.6f;

    public Pulse _pulse = null!;
    public Text _level = null!;
    public Color _flashColor = Color.yellow;
    public Color _restColor = Color.white;

    public void Play()
    {
        _pulse.SetPulse();
        Tweens.Kill(_level);
        _level.color = _flashColor;
        _level.TweenColor(_restColor, FadeTime).SetEase(Ease.InQuad);
    }
}
