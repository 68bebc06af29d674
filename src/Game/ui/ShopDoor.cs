namespace SlayerCamp.Game;

/// <summary>
/// The way into the shop and back: the meta menu's shop control turns the stage to the shop camera and opens the
/// shop panel (<see cref="MenuUI.shopUI"/>); the shop's back control, Backspace or a gamepad's east button
/// closes it and turns back to the menu camera.
/// </summary>
public sealed class ShopDoor : MonoBehaviour
{
    private static readonly KeyCode[] BackKeys = [KeyCode.Backspace, KeyCode.GamepadEast];

    public MainMetaUI _metaPanel = null!;

    private static CanvasGroupUI? Shop => MenuUI.Instance.shopUI;

    public void Open()
    {
        if (Shop is null) return;
        _metaPanel.Hide();
        MetaUI.Instance.ToShopCamera();
        Shop.Show();
        // The shop opens on its traps page.
        (Shop as ShopUI)?.ShowTraps();
        ReportEvent.Instance.ReportShopOpen();
    }

    public void Back()
    {
        if (Shop is null) return;
        Shop.Hide();
        MetaUI.Instance.ToManuCamera();
        _metaPanel.Show();
        ReportEvent.Instance.ReportShopClose();
    }

    protected override void Update()
    {
        if (Shop is not { FullyShown: true }) return;
        if (BackKeys.Any(PanelFocus.GetKeyDown)) Back();
    }
}
