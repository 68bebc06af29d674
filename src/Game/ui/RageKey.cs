namespace SlayerCamp.Game;

/// <summary>The keys that enrage the meta stage's Slayer as a tap on it does: R, or a gamepad's north button, while the meta menu is up.</summary>
public sealed class RageKey : MonoBehaviour
{
    private static readonly KeyCode[] Keys = [KeyCode.R, KeyCode.GamepadNorth];

    public Button _button = null!;

    protected override void Update()
    {
        if (_button.gameObject.activeInHierarchy && GetComponent<CanvasGroup>()!.alpha >= 1f && Keys.Any(Input.GetKeyDown)) _button.onClick.Invoke();
    }
}
