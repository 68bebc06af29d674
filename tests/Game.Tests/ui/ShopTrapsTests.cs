/*
 * Checks the traps page of the shop: prices, locks, statistics, focus, videos and the events it
 * reports. Tests set coins and trap data, call Open, then press the buttons of a row and compare
 * the labels with the saved data. Slots 0 to 3 index the buttons, labels, levels and prices alike.
 * Slot 0 is open from the start, while the others must be opened in the data or, for slot 3, by
 * three videos.
 */
namespace Game.Tests.ui;

/// <summary>The shop's traps page: prices that step up to the cap, what a locked row shows, the hypnosis videos, and coins that never wrap.</summary>
public sealed class ShopTrapsTests : PersistentSceneTest
{
    private static ShopUI Shop => (ShopUI)MenuUI.Instance.shopUI!;
    private static TrapData Traps => SLS.Data.Traps;
    private static StoredValue<int> Coins => SLS.Data.Game.Coins;

    /// <summary>
    /// Shows the shop and lets half a second pass. Data a test needs on the rows is set before this
    /// call, so that the first refresh already sees it.
    /// </summary>
    private void Open()
    {
        Shop.Show();
        _f.Run.Seconds(0.5f);
    }

    /// <summary>
    /// Goes through a real pointer click, so a button that is not interactable refuses the purchase
    /// just as it would for a player.
    /// </summary>
    private void Buy(int slot) => _f.Run.Click(Shop._updateButton[slot]);

    /// <summary>
    /// Slots 1 to 3 start locked and their buttons are dead, so this has to run before a test can
    /// buy there.
    /// </summary>
    private static void OpenEveryTrap()
    {
        foreach (var open in Traps.OpenTraps) open.Value = true;
    }

    [Fact]
    public void Each_upgrade_costs_fifteen_more_than_the_last_and_the_seventeenth_reaches_the_cap()
    {
        // Seventeen prices from 30 to 270 in steps of 15 add up to 17 * 30 + 15 * 136 = 2550, so
        // the last purchase leaves exactly 0.
        Coins.Value = 2550;
        Open();
        for (var k = 1; k <= 17; k++)
        {
            Assert.Equal("Lvl " + k, Shop._trapsLevel[0].text);
            Assert.Equal((30 + 15 * (k - 1)).ToString(System.Globalization.CultureInfo.InvariantCulture), Shop._updateText[0].text);
            Assert.True(Shop._updateButton[0].IsInteractable(), $"upgrade {k} is offered");
            Buy(0);
        }
        Assert.Equal(0, Coins.Value);
        Assert.Equal(18, Traps.TrapLevels[0].Value);
        Assert.Equal("Lvl MAX", Shop._trapsLevel[0].text);
        // The label has stepped on to 270 + 15 = 285 although level 18 is the cap and nothing more
        // is sold.
        Assert.Equal("285", Shop._updateText[0].text);
        // 1000 coins would cover 285, so a dead button after this refresh comes from the cap and
        // not from the balance.
        Coins.Value = 1000;
        Shop.Show();
        Assert.False(Shop._updateButton[0].IsInteractable());
        Assert.False(Shop._updateArrow[0].activeSelf);
    }

    /// <summary>
    /// Slot, statistic to read and its value after 17 upgrades. Slots 1 and 2 appear more than once
    /// because one purchase there raises several statistics together.
    /// </summary>
    public static TheoryData<int, Func<TrapData, float>, float> SeventeenUpgrades() => new()
    {
        { 0, t => t.TrapDamage.Value, 95 },
        { 1, t => t.MinaDamage.Value, 135 },
        { 1, t => t.MinaRadius.Value, 22 },
        { 2, t => t.BowDamage.Value, 32 },
        { 2, t => t.BowRadius.Value, 37 },
        { 2, t => t.BowAmmo.Value, 22 },
        { 3, t => t.HypnotyzerRadius.Value, 54 },
    };

    [Theory]
    [MemberData(nameof(SeventeenUpgrades))]
    public void Seventeen_upgrades_raise_the_trap_by_its_step_each(int slot, Func<TrapData, float> stat, float after)
    {
        OpenEveryTrap();
        Coins.Value = 2550;
        Open();
        for (var k = 0; k < 17; k++) Buy(slot);
        Assert.Equal(after, stat(Traps));
        // Ending at 0 also shows that all four slots climb the same price ladder of 2550 coins.
        Assert.Equal(0, Coins.Value);
    }

    /// <summary>
    /// Whole values drop their decimals and 12.5 keeps its one. Slot 3 shows a radius because its
    /// main statistic is not damage.
    /// </summary>
    [Theory]
    [InlineData(0, 12.5f, "DMG:12.5")]
    [InlineData(1, 50f, "DMG:50")]
    [InlineData(2, 15f, "DMG:15")]
    [InlineData(3, 20f, "RAD:20")]
    public void Each_row_shows_its_main_statistic_in_its_shortest_form(int slot, float value, string shown)
    {
        OpenEveryTrap();
        (slot switch { 0 => Traps.TrapDamage, 1 => Traps.MinaDamage, 2 => Traps.BowDamage, _ => Traps.HypnotyzerRadius }).Value = value;
        Open();
        Assert.Equal(shown, Shop._trapsStats[slot].text);
    }

    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(29, false, 29)]
    public void A_balance_equal_to_the_price_buys_and_one_coin_short_does_not(int coins, bool offered, int left)
    {
        Coins.Value = coins;
        Open();
        Assert.Equal(offered, Shop._updateButton[0].IsInteractable());
        Assert.Equal(offered, Shop._updateArrow[0].activeSelf);
        // The click is made in both cases. At 29 coins the dead button must swallow it, leaving
        // the balance at 29 and the level at 1.
        Buy(0);
        Assert.Equal(left, Coins.Value);
        Assert.Equal(offered ? 2 : 1, Traps.TrapLevels[0].Value);
    }

    [Theory]
    [InlineData(KeyCode.DownArrow, KeyCode.Return)]
    [InlineData(KeyCode.Tab, KeyCode.Return)]
    [InlineData(KeyCode.GamepadDpadDown, KeyCode.GamepadSouth)]
    public void The_keys_and_the_gamepad_move_the_focus_to_a_price_and_buy_with_a_visible_change(KeyCode next, KeyCode press)
    {
        Coins.Value = 100;
        Open();
        var focus = Shop.GetComponent<PanelFocus>()!;
        // Presses the key until the first price has the focus, eight times at most. If it is never
        // reached, the scale check below fails instead of the loop running on.
        for (var i = 0; i < 8 && focus.Focused != Shop._updateButton[0]; i++) _f.Run.Press(next);
        Assert.Equal(PanelFocus.FocusScale, Shop._updateButton[0].transform.localScale.X);
        _f.Run.Press(press);
        // The first upgrade costs 30, so 100 coins become 70 and the level goes from 1 to 2.
        Assert.Equal((70, 2), (Coins.Value, Traps.TrapLevels[0].Value));
        _f.Run.Frame();
        // The level label leaves its usual colour as the purchase flashes, and must be back to it
        // once the fade time has passed.
        Assert.NotEqual(Palette.Spark, Shop._trapsLevel[0].color);
        _f.Run.Seconds(PurchaseFlash.FadeTime + 0.1f);
        Assert.Equal(Palette.Spark, Shop._trapsLevel[0].color);
    }

    [Fact]
    public void A_purchase_that_the_balance_no_longer_covers_is_refused()
    {
        Coins.Value = 100;
        Open();
        Assert.True(Shop._updateButton[0].IsInteractable());
        // The balance moves after the refresh that left the button pressable.
        Coins.Value = 10;
        // Called directly, with no frame run since the balance fell, so the button has had no
        // chance to go dead. The purchase itself must compare 10 coins with the price of 30.
        Shop.UpdateTrap(0);
        Assert.Equal(10, Coins.Value);
        Assert.Equal((1, 30), (Traps.TrapLevels[0].Value, Traps.UpdateCost[0].Value));
    }

    [Theory]
    [InlineData(1, "Unlock Lvl 2")]
    [InlineData(2, "Unlock Lvl 8")]
    [InlineData(3, "Unlock 3 Video")]
    public void A_locked_row_hides_its_level_and_statistic_and_says_how_it_unlocks(int slot, string condition)
    {
        // Enough coins for a first upgrade, so the dead button is due to the lock and not to the
        // price.
        Coins.Value = 1000;
        Open();
        Assert.True(Shop._trapsLock[slot].activeSelf);
        Assert.False(Shop._trapsLevel[slot].gameObject.activeSelf);
        Assert.False(Shop._trapsStats[slot].gameObject.activeSelf);
        Assert.False(Shop._updateButton[slot].IsInteractable());
        Assert.Equal(condition, Shop._updateText[slot].text);
        Assert.False(Shop._trapsLock[0].activeSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_price_sits_beside_its_coin_and_an_unlock_condition_centred_on_its_button(int slot, bool locked)
    {
        Open();
        var button = Shop._updateButton[slot].GetRectTransform()!.screenRect;
        var label = Shop._updateText[slot].GetRectTransform()!.screenRect;
        var coin = Shop._updateButton[slot].transform.Find("Coin")!;
        Assert.Equal(!locked, coin.gameObject.activeSelf);
        // A locked row hides its coin, so the condition has the button to itself and is centred to
        // within half a unit. With the coin shown, the label's left edge must not cross the coin's
        // right edge.
        if (locked) Assert.Equal(button.center.X, label.center.X, 0.5f);
        else Assert.True(label.x >= coin.GetComponent<RectTransform>()!.screenRect.xMax, "the price clears its coin");
    }

    [Fact]
    public void The_third_hypnosis_video_opens_the_trap_and_takes_the_video_button_away()
    {
        var events = _f.World.Services.Analytics;
        Open();
        for (var video = 1; video <= 3; video++)
        {
            Assert.True(Shop._hypnoopenOpenBotton.gameObject.activeSelf);
            // A new video has to load before each pass, since the previous one has been shown and
            // closed.
            _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
            _f.Run.Click(Shop._hypnoopenOpenBotton);
            _f.Run.CloseAd();
            Assert.Equal(video, Traps.HypnoopenOpenCaunter.Value);
            // The counter reads 1/3 and then 2/3. After the third video the button is gone, so its
            // text no longer matters.
            if (video < 3) Assert.Equal($"{video}/3", Shop._hypnoopenOpenText.text);
            Assert.Equal(video == 3, Traps.OpenTraps[3].Value);
        }
        Assert.False(Shop._hypnoopenOpenBotton.gameObject.activeSelf);
        Assert.False(Shop._trapsLock[3].activeSelf);
        // Once unlocked, the row swaps its condition for the first upgrade's price.
        Assert.Equal("30", Shop._updateText[3].text);
        Assert.Equal(3, events.Delivered.Count(r => r.Name == "rewarded_complete" && r.Properties.Any(p => p.Value is ShopUI.HypnoPlacement)));
    }

    [Fact]
    public void Space_under_the_development_shortcuts_adds_coins_until_the_balance_holds_at_the_int_limit()
    {
        DevShortcuts.Enabled = true;
        // Five below the limit, so an unchecked addition of more than five would wrap to a
        // negative balance.
        Coins.Value = int.MaxValue - 5;
        Open();
        _f.Run.World.Input.PressKey(KeyCode.Space);
        _f.Run.Frames(3);
        Assert.Equal(int.MaxValue, Coins.Value);
        // A round trip through the save format must keep the limit value intact as well.
        Assert.Equal(int.MaxValue, SaveDocument.Read(SaveDocument.Write(SLS.Data), out _).Game.Coins.Value);
    }

    [Fact]
    public void Space_adds_nothing_without_the_development_shortcuts()
    {
        Coins.Value = 7;
        Open();
        _f.Run.World.Input.PressKey(KeyCode.Space);
        _f.Run.Frames(3);
        Assert.Equal(7, Coins.Value);
    }

    [Fact]
    public void A_price_near_the_int_limit_steps_up_to_the_limit_instead_of_wrapping()
    {
        Coins.Value = int.MaxValue;
        // The next price would be the limit plus 5, which does not fit an int, so it must stop at
        // the limit. The purchase itself leaves 10 coins.
        Traps.UpdateCost[0].Value = int.MaxValue - 10;
        Open();
        Buy(0);
        Assert.Equal(10, Coins.Value);
        Assert.Equal(int.MaxValue, Traps.UpdateCost[0].Value);
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop._updateText[0].text);
    }

    [Fact]
    public void Opening_buying_and_leaving_the_shop_are_reported()
    {
        SLS.Data.Game.Level.Value = 3;
        MenuUI.Instance.SetMeta(true);
        Coins.Value = 100;
        _f.Run.Seconds(0.5f);
        _f.Run.Click(MenuUI.Instance.meta!.content.transform.Find(MetaMenuUi.ShopName)!.GetComponent<Button>()!);
        _f.Run.Seconds(0.5f);
        Buy(0);
        _f.Run.Click(Shop.content.transform.Find(MetaMenuUi.BackName)!.GetComponent<Button>()!);
        // Matching "hop" without its first letter catches both "Shop traps open" and
        // "shop_opened", as the comparison is case-sensitive. The list keeps the order of
        // delivery, which the check relies on.
        var names = _f.World.Services.Analytics.Delivered.Select(r => r.Name).Where(n => n.Contains("hop", StringComparison.Ordinal) || n.Contains("taken", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Shop traps open", "shop_opened", "traps_taken", "shop_closed"], names);
    }
}
