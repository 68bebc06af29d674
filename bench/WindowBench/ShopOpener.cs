using SlayerCamp.Game;

namespace WindowBench;

/// <summary>Taps the meta menu's shop control once the menu is up, as a player would, and leaves the shop open.</summary>
public sealed class ShopOpener
{
    private readonly PointerTap _tap = new();
    private bool _opened;

    public void Drive(World world)
    {
        if (_tap.Release(world.Input) || _opened || !MenuUI.HasInstance || MenuUI.Instance.meta is not { } meta) return;
        if (!meta.content.activeInHierarchy || meta.GetComponent<CanvasGroup>()!.alpha < 1f) return;
        _tap.Press(world.Input, meta.content.transform.Find(MetaMenuUi.ShopName)!.GetComponent<Button>()!);
        _opened = true;
    }
}
