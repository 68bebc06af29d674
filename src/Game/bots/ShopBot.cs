using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>
/// The bot's visit to the shop between levels, with the pointer as a player's: it opens the shop from the meta
/// menu, reads the prices on the traps and Slayer pages, buys the cheapest upgrade it can afford (the first of
/// equal ones, traps before the Slayer), and goes back to the menu. One purchase a visit, one visit a meta menu.
/// </summary>
public sealed class ShopBot
{
    private const int Traps = 0;
    private const int Slayer = 1;

    private readonly int?[] _cheapest = new int?[2];
    private readonly Button?[] _choice = new Button?[2];
    private readonly bool[] _read = new bool[2];
    private bool _visited;
    private bool _bought;

    /// <summary>Forgets the last visit; the next meta menu is a new one.</summary>
    public void Reset()
    {
        _visited = _bought = false;
        Array.Clear(_read);
    }

    /// <summary>On the meta menu: the shop control, unless the shop was visited since the last level.</summary>
    public Button? OnMeta(Button? shopControl) => _visited ? null : shopControl;

    /// <summary>In the shop: the next control to press.</summary>
    public Button? InShop(ShopUI shop)
    {
        var tabs = shop.GetComponentInChildren<ShopTabs>()!;
        var page = tabs.Current;
        if (_bought || page > Slayer)
        {
            if (_bought) return Back(shop);
            return tabs._tabs[Traps];
        }
        if (!_read[page])
        {
            Read(tabs._pages[page], page);
            if (!_read[1 - page]) return tabs._tabs[1 - page];
        }
        var best = Best();
        if (best is null) return Back(shop);
        if (best != page) return tabs._tabs[best.Value];
        _bought = true;
        return _choice[page];
    }

    private Button? Back(ShopUI shop)
    {
        _visited = true;
        return shop.content.transform.Find(MetaMenuUi.BackName)?.GetComponent<Button>();
    }

    private int? Best()
    {
        if (_cheapest[Traps] is null && _cheapest[Slayer] is null) return null;
        if (_cheapest[Slayer] is null) return Traps;
        if (_cheapest[Traps] is null) return Slayer;
        return _cheapest[Traps] <= _cheapest[Slayer] ? Traps : Slayer;
    }

    // The price buttons that can be pressed now, in the order the page shows them.
    private void Read(GameObject page, int index)
    {
        _read[index] = true;
        _cheapest[index] = null;
        _choice[index] = null;
        foreach (var button in page.GetComponentsInChildren<Button>())
        {
            if (button.gameObject.name is not (ShopPanelUi.UpgradeName or ShopPanelUi.BuyName) || !button.IsInteractable()) continue;
            var text = button.transform.Find(ShopPanelUi.PriceName)?.GetComponent<Text>()?.text;
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var price)) continue;
            if (_cheapest[index] is { } known && known <= price) continue;
            _cheapest[index] = price;
            _choice[index] = button;
        }
    }
}
