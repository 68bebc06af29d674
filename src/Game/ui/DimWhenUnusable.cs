namespace SlayerCamp.Game;

/// <summary>Fades a button with everything on it while it cannot be pressed, so a locked or used-up kind reads at a glance.</summary>
public sealed class DimWhenUnusable : MonoBehaviour
{
    public const float DimAlpha = 0.4f;

    public Button _button = null!;
    public CanvasGroup _group = null!;

    protected override void LateUpdate() => _group.alpha = _button.interactable ? 1f : DimAlpha;
}
