namespace SlayerCamp.Game;

/// <summary>
/// Presses the controls of the panels between levels with the pointer, as a player's click reaches them through
/// the event system: on the win panel it takes the multiplier after a pause that differs from level to level,
/// tries the video claim on every other level, then continues, and goes on from the skin progress; it restarts after a loss, shops (<see cref="ShopBot"/>) and presses play.
/// </summary>
public sealed class PanelBot
{
    private const int LongestAim = 45;

    // A pressed panel starts its fade on the frame after the press: until it has begun, it would still look up and take a second press meant for it, landing on whatever comes up in its place.
    private const int SettleFrames = 2;

    private readonly PointerTap _tap = new();
    private readonly ShopBot _shop = new();
    private int _settle;
    private int _shownFrames;
    private bool _claimTried;

    /// <summary>Moves and presses the pointer for the coming frame; lets go on the frame after a press.</summary>
    public void Drive(World world)
    {
        var input = world.Input;
        if (_tap.Release(input))
        {
            _settle = SettleFrames;
            return;
        }
        if (_settle-- > 0) return;
        // A full-screen ad takes every press: one meant for the panel beneath would be a click on the ad.
        if (world.Services.AdScreen?.CoversScreen == true) return;
        if (!MenuUI.HasInstance) return;
        if (Target(MenuUI.Instance) is not { } button) return;
        _tap.Press(input, button);
    }

    private Button? Target(MenuUI menu)
    {
        // Every level's end comes through the win or the lose panel: the next meta menu is a new shop visit.
        if (Shown(menu.loseUI) || Shown(menu.winUI)) _shop.Reset();
        if (Shown(menu.loseUI)) return Pressable(menu.loseUI!.restartButton);
        if (Shown(menu.skinUI)) return Pressable(menu.skinUI!._continiue);
        if (menu.shopUI is ShopUI shop && Shown(shop)) return Pressable(_shop.InShop(shop));
        // A meta menu on its way out (play was pressed) is no time to go shopping.
        if (Shown(menu.meta)) return Pressable((menu.MetaVisible ? _shop.OnMeta(Named(menu.meta!, MetaMenuUi.ShopName)) : null) ?? Named(menu.meta!, BetweenLevelsUi.PlayName));
        if (!Shown(menu.winUI))
        {
            _shownFrames = 0;
            _claimTried = false;
            return null;
        }
        return OnWin(menu.winUI!);
    }

    private Button? OnWin(WinUI win)
    {
        var counter = SLS.Data.Game.Level.Value;
        if (win._multiplyButton.activeInHierarchy)
            return _shownFrames++ >= counter * 11 % LongestAim ? Pressable(win._multiplyButton.GetComponent<Button>()) : null;
        if (!_claimTried && counter % 2 == 1)
        {
            _claimTried = true;
            return Pressable(Named(win, BetweenLevelsUi.ClaimName));
        }
        return Pressable(win._continueButton);
    }

    // Fully faded in: a panel on its way out, or not yet up, takes no presses from the bot.
    private static bool Shown(CanvasGroupUI? panel) => panel is not null && panel.FullyShown;

    private static Button? Pressable(Button? button) => button is not null && button.IsInteractable() ? button : null;

    private static Button? Named(CanvasGroupUI panel, string name) => panel.content.transform.Find(name)?.GetComponent<Button>();
}
