namespace SlayerCamp.Game;

/// <summary>
/// The way into the shop from the meta menu and back: the menu's panel makes room for the shop (on the traps page)
/// and comes back when it closes, and analytics hears of both.
/// </summary>
public sealed class ShopDoor : MonoBehaviour
{
    public ShopUI _shop = null!;
    public CanvasGroupUI? _menu;

    public void Open()
    {
        // Out of sight under the shop, and deaf to the keys until it comes back.
        _menu?.HideAlpha();
        _shop.Show();
        _shop.ShowTraps();
        ReportEvent.Instance.ReportShopOpen();
    }

    public void Close()
    {
        _shop.Hide();
        _menu?.Show();
        ReportEvent.Instance.ReportShopClose();
    }
}
