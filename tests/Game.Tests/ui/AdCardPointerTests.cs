/*
 * A rewarded video card is brought up over the win panel or the shop, a button beneath it is
 * pressed, and the saved level or coins must stay as they were. VideoUp is the way in for the win
 * panel tests, while the shop test opens its card from the shop's own button. Clicks that reach
 * the card are counted through the local ad network's Clicked event.
 */
namespace Game.Tests.ui;

/// <summary>A full-screen ad card takes every pointer press: the panel buttons beneath it hear nothing.</summary>
public sealed class AdCardPointerTests : PersistentSceneTest
{
    private static WinUI Win => MenuUI.Instance.winUI!;

    private void VideoUp()
    {
        // The claim needs a loaded video, so the wait comes first; it gives up after 1800 frames,
        // 30 seconds at 60 a second.
        _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
        GameC.Instance.LevelEnd(true);
        // Fully faded in first: the multiplier stops every routine of the panel, its fade among them.
        _f.Run.Seconds(0.5f);
        Win.MusltiplyCoin();
        _f.Run.Seconds(2);
        Win.AddReward();
        _f.Run.Frame();
        Assert.NotNull(_f.World.Services.AdScreen!.Showing);
    }

    [Fact]
    public void A_press_on_no_thanks_under_a_video_card_is_the_ads_click_not_the_panels()
    {
        VideoUp();
        var clicks = 0;
        ((LocalAdNetwork)_f.World.Services.Ads!).Clicked += (_, _) => clicks++;
        var level = SLS.Data.Game.Level.Value;
        _f.Run.Click(Win._continueButton);
        _f.Run.Seconds(0.5f);
        Assert.Equal(1, clicks);
        Assert.Equal(level, SLS.Data.Game.Level.Value);
        Assert.True(Win.content.activeSelf);
    }

    [Fact]
    public void A_press_on_a_shop_price_under_a_video_card_buys_nothing()
    {
        _f.Run.Until(() => AppLovinHelper.Rewarded?.IsReady() == true, 60 * 30, "a rewarded video to load");
        var shop = (ShopUI)MenuUI.Instance.shopUI!;
        SLS.Data.Game.Coins.Value = 100;
        shop.Show();
        _f.Run.Seconds(0.5f);
        _f.Run.Click(shop._hypnoopenOpenBotton);
        // Without a card on screen the next press would test nothing. A purchase would then show
        // in either half of the pair, coins spent or trap level raised.
        Assert.NotNull(_f.World.Services.AdScreen!.Showing);
        _f.Run.Click(shop._updateButton[0]);
        Assert.Equal((100, 1), (SLS.Data.Game.Coins.Value, SLS.Data.Traps.TrapLevels[0].Value));
    }

    [Fact]
    public void The_panel_bot_leaves_the_pointer_alone_while_a_card_is_up()
    {
        VideoUp();
        var clicks = 0;
        ((LocalAdNetwork)_f.World.Services.Ads!).Clicked += (_, _) => clicks++;
        var bot = new PanelBot();
        // The bot gets 300 frames, five seconds, to press something, and the card must outlast
        // them all.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            bot.Drive(_f.World);
            _f.Run.Frame();
        }
        Assert.NotNull(_f.World.Services.AdScreen!.Showing);
        Assert.Equal(0, clicks);
    }
}
