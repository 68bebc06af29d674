namespace SlayerCamp.Game;

/// <summary>Escape (or the gamepad's east button) presses a panel's way back while the panel is fully shown.</summary>
public sealed class BackKey : MonoBehaviour
{
    public CanvasGroup _group = null!;
    public Button _back = null!;

    protected override void Update()
    {
        if (_group.alpha < 1f || !_back.IsInteractable()) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadEast)) _back.onClick.Invoke();
    }
}
