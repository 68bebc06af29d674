namespace SlayerCamp.Game;

/// <summary>
/// The meta menu's way to the Slayer's rage: the tap area over the stage's Slayer and its hint show only while the
/// stage is loaded, and R or a gamepad's north button press it as a tap does while the menu is up.
/// </summary>
public sealed class RageControl : MonoBehaviour
{
    private static readonly KeyCode[] Keys = [KeyCode.R, KeyCode.GamepadNorth];

    public Button _button = null!;
    public GameObject _hint = null!;

    protected override void Update()
    {
        var stage = MetaUI.Instance.StageLoaded;
        _button.gameObject.SetActive(stage);
        _hint.SetActive(stage);
        if (stage && _button.gameObject.activeInHierarchy && GetComponent<CanvasGroup>()!.alpha >= 1f && Keys.Any(PanelFocus.GetKeyDown)) _button.onClick.Invoke();
    }
}
