/*
 * Checks the skins page of the shop against the saved skin data. Tests write the open and claimed
 * flags first, then call Open, then read the cells' objects or click them. The cell arrays and the
 * saved arrays share one index per skin, and skin 0 is the one worn at the start.
 */
namespace Game.Tests.ui;

/// <summary>The shop's skins page: locked, claimable for a video and claimed cells, wearing a skin, and claiming one.</summary>
public sealed class ShopSkinsTests : PersistentSceneTest
{
    private static ShopUI Shop => (ShopUI)MenuUI.Instance.shopUI!;
    private static SkinData Skins => SLS.Data.Skins;

    /// <summary>
    /// Shows the shop, lets half a second pass, then turns to tab 2, the skins page. The last frame
    /// lets the page settle before a test reads it.
    /// </summary>
    private void Open()
    {
        Shop.Show();
        _f.Run.Seconds(0.5f);
        Shop.GetComponentInChildren<ShopTabs>()!.Open(2);
        _f.Run.Frame();
    }

    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, true, false)]
    public void A_cell_shows_its_skin_locked_claimable_or_claimed(bool open, bool claimed, bool locked, bool wearable, bool video)
    {
        Skins.OpenSkins[1] = open;
        Skins.SkinRewardedOpened[1] = claimed;
        Open();
        Assert.Equal(locked, Shop._skinLock[1].activeSelf);
        Assert.Equal(wearable, Shop._skinLockButton[1].IsInteractable());
        // The video button counts as offered when it is both visible and pressable, which holds
        // for a skin that is open but not yet claimed.
        Assert.Equal(video, Shop._videoButton[1].gameObject.activeSelf && Shop._videoButton[1].IsInteractable());
        if (open) Assert.Equal(claimed, Shop._selectText[1].activeSelf);
        Assert.False(Shop._skinSelect[1].activeSelf);
        Assert.True(Shop._skinSelect[0].activeSelf);
    }

    [Fact]
    public void Wearing_a_skin_marks_it_and_leaves_only_the_other_open_skins_to_choose()
    {
        Skins.OpenSkins[2] = Skins.SkinRewardedOpened[2] = true;
        Open();
        _f.Run.Click(Shop._skinLockButton[2]);
        Assert.Equal(2, Skins.OnCharacterSkin.Value);
        // Skin 0 can be chosen again, skin 1 is still locked, and skin 2 is already worn, so its
        // own button goes dead.
        Assert.Equal([true, false, false], Shop._skinLockButton.Select(b => b.IsInteractable()));
        Assert.Equal([false, false, true], Shop._skinSelect.Select(s => s.activeSelf));
    }

    [Fact]
    public void Claiming_a_skin_for_a_video_wears_it_at_once_and_the_save_keeps_it()
    {
        Skins.OpenSkins[1] = true;
        Open();
        // A click before a video has loaded could not lead to a reward, so the test waits for one
        // first.
        _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
        _f.Run.Click(Shop._videoButton[1]);
        _f.Run.CloseAd();
        Assert.Equal(1, Skins.OnCharacterSkin.Value);
        Assert.False(Shop._videoButton[1].gameObject.activeSelf);
        Assert.True(Shop._selectText[1].activeSelf);
        Assert.True(Shop._skinSelect[1].activeSelf);
        // Reading the stored text back, instead of the live data, proves that the claim was
        // written out without a separate save call here.
        var saved = SaveDocument.Read(PlayerPrefs.GetString(SaveLoadSystem.DataKey), out _).Skins;
        Assert.Equal((1, true, true), (saved.OnCharacterSkin.Value, saved.OpenSkins[1], saved.SkinRewardedOpened[1]));
        var placements = _f.World.Services.Analytics.Delivered.Where(r => r.Name.StartsWith("rewarded_", StringComparison.Ordinal)).Select(r => r.Name + " " + r.Properties[0].Value);
        Assert.Equal(["rewarded_started open_skin", "rewarded_complete open_skin"], placements);
    }
}
