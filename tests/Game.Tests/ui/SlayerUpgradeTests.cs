/*
 * Checks the Slayer's page of the shop, where three upgrades are sold by level. Tests set coins
 * and levels, call Open to reach the page, then click the paid or the video button of a slot and
 * compare labels, balance, levels and analytics. A slot's index is the same in the buttons, the
 * texts and the saved level array.
 */
namespace Game.Tests.ui;

/// <summary>The Slayer's upgrades in the shop: 50 coins a level, and the video offer after a paid upgrade the player cannot follow.</summary>
public sealed class SlayerUpgradeTests : PersistentSceneTest
{
    private static ShopUI Shop => (ShopUI)MenuUI.Instance.shopUI!;
    private static SlayerUpgrade Upgrades => Shop.GetComponentInChildren<SlayerUpgrade>()!;
    private static StoredValue<int> Coins => SLS.Data.Game.Coins;
    private static int[] Levels => SLS.Data.Slayer.UpgradeLvl;

    /// <summary>
    /// Shows the shop, waits half a second and turns to tab 1, the Slayer's upgrades, with one more
    /// frame for the page to settle.
    /// </summary>
    private void Open()
    {
        Shop.Show();
        _f.Run.Seconds(0.5f);
        Shop.GetComponentInChildren<ShopTabs>()!.Open(1);
        _f.Run.Frame();
    }

    /// <summary>
    /// Names of the delivered booster events in order, leaving out the shop's and the videos' own
    /// events.
    /// </summary>
    private List<string> Sent() => _f.World.Services.Analytics.Delivered.Select(r => r.Name).Where(n => n.StartsWith("booster_", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(1, "50")]
    [InlineData(2, "100")]
    [InlineData(3, "150")]
    public void The_price_is_fifty_coins_times_the_level(int level, string price)
    {
        Levels[1] = level;
        Open();
        Assert.Equal($"LEVEL {level}", Upgrades.updateText[1].text);
        Assert.Equal(price, Upgrades.updateTextButton[1].text);
    }

    [Fact]
    public void Three_levels_of_one_upgrade_cost_three_hundred()
    {
        // Levels 1, 2 and 3 cost 50 + 100 + 150 = 300, which takes the third upgrade to level 4
        // and the balance to 0.
        Coins.Value = 300;
        Open();
        for (var i = 0; i < 3; i++) _f.Run.Click(Upgrades.updateButtons[2]);
        Assert.Equal(0, Coins.Value);
        Assert.Equal([1, 1, 4], Levels);
    }

    [Fact]
    public void Forty_nine_coins_leave_the_first_level_out_of_reach_with_no_video_offer()
    {
        Coins.Value = 49;
        Open();
        Assert.False(Upgrades.updateButtons[0].IsInteractable());
        // Being short of coins is not enough for the offer: it takes a paid upgrade first.
        Assert.False(Upgrades.updateAddButtons[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_paid_upgrade_the_player_cannot_follow_offers_the_next_level_for_a_video_once()
    {
        Coins.Value = 50;
        Open();
        _f.Run.Click(Upgrades.updateButtons[0]);
        // The 50 coins buy level 2, whose successor costs 100. With 0 left the paid button goes
        // dead and the video takes its place, for this slot and not its neighbour.
        Assert.Equal((0, 2), (Coins.Value, Levels[0]));
        Assert.Equal("100", Upgrades.updateTextButton[0].text);
        Assert.False(Upgrades.updateButtons[0].IsInteractable());
        Assert.True(Upgrades.updateAddButtons[0].gameObject.activeSelf);
        Assert.False(Upgrades.updateAddButtons[1].gameObject.activeSelf);
        Assert.Equal(["booster_Damage_activated"], Sent());

        _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
        _f.Run.Click(Upgrades.updateAddButtons[0]);
        _f.Run.CloseAd();
        Assert.Equal((0, 3), (Coins.Value, Levels[0]));
        Assert.Equal(("LEVEL 3", "150"), (Upgrades.updateText[0].text, Upgrades.updateTextButton[0].text));
        // The balance is still 0 and level 4 costs 150, yet no second offer appears, so a level
        // gained by video does not earn another.
        Assert.False(Upgrades.updateAddButtons[0].gameObject.activeSelf);
        // The video's level is not a booster bought.
        Assert.Equal(["booster_Damage_activated"], Sent());
        Assert.Contains(_f.World.Services.Analytics.Delivered, r => r.Name == "rewarded_complete" && r.Properties[0].Value is "slayer_update_damage");
        Assert.Equal(3, SaveDocument.Read(PlayerPrefs.GetString(SaveLoadSystem.DataKey), out _).Slayer.UpgradeLvl[0]);
    }

    [Fact]
    public void The_video_offer_waits_while_the_next_paid_level_is_affordable()
    {
        Coins.Value = 200;
        Open();
        _f.Run.Click(Upgrades.updateButtons[1]);
        // 200 - 50 = 150 still covers the next price of 100, so the offer is held back.
        Assert.Equal(150, Coins.Value);
        Assert.True(Upgrades.updateButtons[1].IsInteractable());
        Assert.False(Upgrades.updateAddButtons[1].gameObject.activeSelf);
        // One coin short of 100. The panel is not reopened, so the offer has to appear from its
        // own refresh within 0.05 seconds.
        Coins.Value = 99;
        _f.Run.Seconds(0.05f);
        Assert.True(Upgrades.updateAddButtons[1].gameObject.activeSelf);
    }

    [Fact]
    public void A_press_that_the_balance_no_longer_covers_is_refused()
    {
        Coins.Value = 50;
        Open();
        Assert.True(Upgrades.updateButtons[0].IsInteractable());
        Coins.Value = 20;
        // Bypasses the button, which was pressable at 50 coins and has had no frame to change, so
        // the method must itself refuse a price of 50 against 20 coins. No booster event may be
        // sent either.
        Upgrades.UpdateButton(0);
        Assert.Equal((20, 1), (Coins.Value, Levels[0]));
        Assert.Empty(Sent());
    }

    [Fact]
    public void A_level_whose_price_passes_the_int_limit_is_priced_at_the_limit()
    {
        // Level 214748364 times 50 is 10737418200, far beyond an int. The price stops at
        // 2147483647, which the full balance pays exactly.
        Levels[2] = int.MaxValue / 10;
        Coins.Value = int.MaxValue;
        Open();
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), Upgrades.updateTextButton[2].text);
        _f.Run.Click(Upgrades.updateButtons[2]);
        Assert.Equal(0, Coins.Value);
        Assert.Equal(int.MaxValue / 10 + 1, Levels[2]);
    }
}
