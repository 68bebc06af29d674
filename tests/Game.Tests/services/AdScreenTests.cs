/*
 * Boots the whole game headless on its real build list and plays the ads through pointer, stick
 * and key input while frames run. Every test calls Start first, because the other helpers read the
 * host it creates; xUnit makes a new instance per test and disposes it, so no host is shared. The
 * usual path waits for an ad to load, shows it through ADController, steps frames past a time
 * limit, then reads what is on screen from Screen and the UI components.
 */
namespace Game.Tests.services;

/// <summary>The ads as the player meets them in the real game: the banner, the full-screen cards and their controls, the debugger.</summary>
public sealed class AdScreenTests : IDisposable
{
    /// <summary>
    /// Null until Start has built it, which is why Dispose checks for null: a test can fail before
    /// or inside the constructor.
    /// </summary>
    private HeadlessHost _host = null!;

    private void Start(AdNetworkMode mode = AdNetworkMode.Fill)
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true, AdMode = mode });
        _host.World.Boot();
        // Slayer reads the tutorial controller's instance, so no test may go on before it exists.
        // The limit is in frames: 30 is half a second at 60 frames a second.
        _host.Run.Until(() => TutorialControler.HasInstance, 30, "the first level to load");
    }

    public void Dispose() => _host?.Dispose();

    private IAdScreen Screen => _host.World.Services.AdScreen!;

    /// <summary>
    /// Inactive objects are searched too, so a panel is found whether or not it is showing. The
    /// result is null if the scene has none, whatever the operator after it says.
    /// </summary>
    private static T Ui<T>() where T : Component => EngineObject.FindObjectOfType<T>(includeInactive: true)!;

    private Vector3 Slayer => TutorialControler.Instance.GetSlayer.transform.position;

    /// <summary>
    /// Filtered from the delivered records at each read, so a later read sees newer events; records
    /// of other services are left out.
    /// </summary>
    private List<string> Events => _host.World.Services.Analytics.Delivered.Where(r => r.Service == LocalEventAnalytics.Service).Select(r => r.Name).ToList();

    /// <summary>
    /// 600 frames give a load up to ten seconds at 60 frames a second.
    /// </summary>
    private void WaitForLoaded(Func<bool> ready, string what) => _host.Run.Until(ready, 600, what);

    [Fact]
    public void ANewcomerSeesTheBannerFiveSecondsAfterAStartUnderTheirInstallIdAndNoBuiltInKey()
    {
        Start();
        var strip = Ui<BannerStripUI>();
        _host.Run.Seconds(4.5f);
        Assert.False(strip.content.activeSelf);
        // The strip was still hidden after 4.5 seconds and now has 120 frames, two seconds, to
        // appear, which brackets the five-second delay from both sides.
        _host.Run.Until(() => strip.content.activeSelf, 120, "the banner strip");
        Assert.Contains("banner_started", Events);
        var network = (LocalAdNetwork)_host.World.Services.Ads;
        Assert.Equal((PlayerPrefs.GetString(InstallId.Key), ""), (network.UserId, network.SdkKey));
    }

    [Fact]
    public void AnInterstitialCardHoldsTheGameUntilItsCloseControlAppearsAndIsPressed()
    {
        Start();
        WaitForLoaded(() => ADController.Instance.CanShowInterstitial(), "an interstitial to load");
        ADController.Instance.ShowInterstitial();
        _host.Run.Frame();
        var card = Ui<AdCardUI>();
        Assert.True(card.content.activeSelf);
        Assert.False(card._close.gameObject.activeSelf);
        Assert.Equal("Close in 5", card._countdown.text);

        var before = Slayer;
        // The stick stays pushed for the rest of the test. The same input that must not move the
        // Slayer under the card has to move them once it closes.
        _host.World.Input.Stick = new Vector2(0, 1);
        // Enter closes a card only when its close control is up, so this early press must leave
        // the ad showing.
        _host.Run.Press(KeyCode.Return);
        _host.Run.Seconds(2);
        Assert.True(Vector3.Distance(before, Slayer) < 0.01f, "the Slayer walked under the ad");
        Assert.NotNull(Screen.Showing);

        // With the 2 seconds above this makes 5.1, just past the countdown that began at 5.
        _host.Run.Seconds(3.1f);
        Assert.True(card._close.gameObject.activeSelf);
        _host.Run.Click(card._close);
        Assert.Null(Screen.Showing);
        Assert.False(card.content.activeSelf);
        _host.Run.Seconds(1);
        Assert.True(Vector3.Distance(before, Slayer) > 0.5f, "the Slayer does not walk after the ad closed");
    }

    [Fact]
    public void ARewardedVideoClosedEarlyPaysNothingAndOneWatchedToTheEndPaysOnce()
    {
        Start();
        // Counting calls instead of setting a flag catches a reward paid twice as well as one paid
        // too early.
        var paid = 0;
        // The loader may not exist yet; comparing with true makes a null loader count as not
        // ready.
        WaitForLoaded(() => AppLovinHelper.Rewarded?.IsReady() == true, "a rewarded video to load");
        ADController.Instance.ShowReworded(() => paid++, "Open Skin");
        _host.Run.Seconds(3);
        var card = Ui<AdCardUI>();
        Assert.Equal(AdCardUI.CloseEarlyText, card._closeLabel.text);
        _host.Run.Click(card._close);
        Assert.Null(Screen.Showing);
        Assert.Equal(0, paid);

        // The closed video is used up, so a second one has to load before it can be shown.
        WaitForLoaded(() => AppLovinHelper.Rewarded!.IsReady(), "the next rewarded video to load");
        ADController.Instance.ShowReworded(() => paid++, "Open Skin");
        _host.Run.Seconds(LocalAdNetwork.RewardAfter + 0.1f);
        Assert.Equal(AdCardUI.RewardEarnedText, card._countdown.text);
        _host.Run.Press(KeyCode.Return);
        Assert.Null(Screen.Showing);
        Assert.Equal(1, paid);
        // Both videos started but only the second reached its reward, hence one completion against
        // two starts.
        Assert.Equal(1, Events.Count(e => e == "rewarded_complete"));
        Assert.Equal(2, Events.Count(e => e == "rewarded_started"));
    }

    [Fact]
    public void TheBotClosesAnInterstitialOnceItsCloseControlIsUp()
    {
        Start();
        var bot = new SlayerBot(idle: true);
        WaitForLoaded(() => ADController.Instance.CanShowInterstitial(), "an interstitial to load");
        ADController.Instance.ShowInterstitial();
        var shownAt = _host.World.Clock.Now;
        _host.Run.Until(() =>
        {
            // The condition is evaluated repeatedly while frames run, so it also serves as the
            // bot's turn to act.
            bot.Drive(_host.World);
            return Screen.Showing is null;
        }, 600, "the bot to close the ad");
        // The lower bound proves the bot did not close the card early; the extra 0.1 second leaves
        // it about six frames to react.
        Assert.InRange(_host.World.Clock.Now - shownAt, LocalAdNetwork.InterstitialCloseAfter, LocalAdNetwork.InterstitialCloseAfter + 0.1);
    }

    [Fact]
    public void HoldingTheHeadUpLineOpensTheDebuggerWhichShowsTheBackOffWhenNothingFills()
    {
        Start(AdNetworkMode.None);
        var hud = Ui<MediationDebuggerEnabler>();
        // The retry count matched below depends on all the time spent here, 10 + 4.5 + 0.6
        // seconds, so changing any of these waits can change the expected 3.
        _host.Run.Seconds(10);
        _host.World.Input.MovePointer(RectTransform.Of(hud.gameObject).screenRect.center);
        _host.World.Input.PressPointer();
        _host.Run.Seconds(4.5f);
        Assert.False(Screen.DebuggerOpen);
        // The hold now totals 5.1 seconds, past the five that 4.5 fell short of.
        _host.Run.Seconds(0.6f);
        Assert.True(Screen.DebuggerOpen);
        _host.World.Input.ReleasePointer();
        _host.Run.Frame();
        var panel = Ui<MediationDebuggerUI>();
        Assert.True(panel.content.activeSelf);
        Assert.Matches(@"Interstitial: Waiting\n +retries 3, next retry in \d+\.\d s", panel._lines.text);
        Assert.Matches(@"Banner: Waiting\n +retries \d", panel._lines.text);
        Assert.Contains("wrapper: open", panel._lines.text);
        _host.Run.Press(KeyCode.Return);
        Assert.False(Screen.DebuggerOpen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void F3OpensTheDebuggerOnlyWithTheDevelopmentShortcuts(bool dev, bool opens)
    {
        Start();
        DevShortcuts.Enabled = dev;
        _host.Run.Press(KeyCode.F3);
        Assert.Equal(opens, Screen.DebuggerOpen);
    }

    // Escape belongs to the window's pause panel, so it must leave whatever the ad network shows in place.
    [Theory]
    [InlineData("interstitial", KeyCode.Return, true)]
    [InlineData("interstitial", KeyCode.Escape, false)]
    [InlineData("interstitial", KeyCode.GamepadSouth, true)]
    [InlineData("rewarded", KeyCode.Return, true)]
    [InlineData("rewarded", KeyCode.Escape, false)]
    [InlineData("rewarded", KeyCode.GamepadSouth, true)]
    [InlineData("debugger", KeyCode.Return, true)]
    [InlineData("debugger", KeyCode.Escape, false)]
    [InlineData("debugger", KeyCode.GamepadSouth, true)]
    public void WhatTheAdsPutOverTheGameClosesWithEnterOrThePadAndNotWithThePauseKey(string shown, KeyCode key, bool closes)
    {
        Start();
        switch (shown)
        {
            case "interstitial":
                WaitForLoaded(() => ADController.Instance.CanShowInterstitial(), "an interstitial to load");
                ADController.Instance.ShowInterstitial();
                // Until its close control is up an interstitial refuses Enter, so the rows that
                // expect closing need this wait. The other two can be closed after a single frame.
                _host.Run.Seconds(LocalAdNetwork.InterstitialCloseAfter + 0.1f);
                break;
            case "rewarded":
                WaitForLoaded(() => AppLovinHelper.Rewarded?.IsReady() == true, "a rewarded video to load");
                ADController.Instance.ShowReworded(() => { }, "Open Skin");
                _host.Run.Frame();
                break;
            case "debugger":
                _host.World.Services.Ads.ShowMediationDebugger();
                _host.Run.Frame();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shown), shown, "no such case");
        }
        // Without this check a row that expects closing would pass even if nothing had been shown.
        Assert.True(Screen.CoversScreen);

        _host.Run.Press(key);

        Assert.Equal(!closes, Screen.CoversScreen);
    }

    [Fact]
    public void LettingGoBeforeFiveSecondsOpensNoDebugger()
    {
        Start();
        var hud = Ui<MediationDebuggerEnabler>();
        _host.World.Input.MovePointer(RectTransform.Of(hud.gameObject).screenRect.center);
        _host.World.Input.PressPointer();
        _host.Run.Seconds(4);
        _host.World.Input.ReleasePointer();
        // Press to check spans 7 seconds, so a timer that kept running after the release would
        // have opened the debugger by now.
        _host.Run.Seconds(3);
        Assert.False(Screen.DebuggerOpen);
    }
}
