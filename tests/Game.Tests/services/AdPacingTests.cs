/*
 * Checks when a request for an interstitial gets through and which events are reported. Two gates
 * must both be open: the facade's nextTimeToShowInterstitial, 20 s after an interstitial or a
 * reward, and the wrapper's IsReady, 15 s after an interstitial and 30 s after a reward. The tests
 * request ads through _f.Ads, play the network's answers through _f.Network, and compare the calls
 * and _f.Events. Time moves only through _f.Run.
 */
namespace Game.Tests.services;

/// <summary>When the pacing facade lets an interstitial through, and what it reports.</summary>
public sealed class AdPacingTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheFirstRequestAfterStartShowsALoadedInterstitialAndReportsIt()
    {
        _f.Network.LoadSucceeds(AdKind.Interstitial);
        _f.Ads.ShowInterstitial();
        Assert.Equal(1, _f.Network.Count("show Interstitial"));
        Assert.Equal(["interstitial_started end_level"], _f.Events);
        // The start is reported with the request, but completion only when the network says that
        // the ad is on display.
        _f.Network.Display(AdKind.Interstitial);
        Assert.Equal(["interstitial_started end_level", "interstitial_complete end_level"], _f.Events);
        Assert.Equal(_f.Now + 20, _f.Ads.nextTimeToShowInterstitial, 3);
    }

    [Fact]
    public void NothingLoadedShowsNothingAndReportsNothing()
    {
        _f.Ads.ShowInterstitial();
        Assert.Equal(0, _f.Network.Count("show Interstitial"));
        // A refused request must not leave a started event behind, or the reports would count ads
        // that no one saw.
        Assert.Empty(_f.Events);
    }

    // After an interstitial the pacing gate (20 s) is the stricter; after a reward the wrapper's (30 s).
    [Theory]
    [InlineData("interstitial", 10, false)]
    [InlineData("interstitial", 19.5, false)]
    [InlineData("interstitial", 20.5, true)]
    [InlineData("interstitial", 25, true)]
    [InlineData("rewarded", 25, false)]
    [InlineData("rewarded", 29.5, false)]
    [InlineData("rewarded", 31, true)]
    public void ALaterRequestIsShownOnlyOnceBothGatesHavePassed(string before, float secondsLater, bool shown)
    {
        if (before == "interstitial") _f.ShowAndCloseInterstitial();
        else EarnAReward();
        // The next ad is loaded before the wait, so a refusal can come only from the gates. At
        // 19.5 s after an interstitial the wrapper is open but the facade is not; at 25 s after a
        // reward it is the other way round.
        _f.Network.LoadSucceeds(AdKind.Interstitial);
        // The earlier interstitial has already been counted in one of the two cases, so the check
        // looks for an increase and not for a fixed number.
        var shows = _f.Network.Count("show Interstitial");
        _f.Run.Seconds(secondsLater);
        _f.Ads.ShowInterstitial();
        Assert.Equal(shown, _f.Network.Count("show Interstitial") > shows);
    }

    [Fact]
    public void OfTwoRestartsTenSecondsApartOnlyTheFirstShowsAnInterstitial()
    {
        _f.ShowAndCloseInterstitial();
        _f.Run.Seconds(10);
        _f.Ads.ShowInterstitial();
        Assert.Equal(1, _f.Network.Count("show Interstitial"));
        Assert.Equal(["interstitial_started end_level", "interstitial_complete end_level"], _f.Events);
    }

    [Fact]
    public void TheWrapperGateHoldsForFifteenSecondsAfterAnInterstitialEvenWithTheNextOneLoaded()
    {
        _f.ShowAndCloseInterstitial();
        var interstitials = AppLovinHelper.Interstitials!;
        // The two steps end at 14.9 s and 15.1 s and so enclose the limit. The wrapper is asked
        // directly because the facade would refuse until 20 s and hide the difference.
        _f.Run.Seconds(14.9f);
        Assert.False(interstitials.IsReady());
        _f.Run.Seconds(0.2f);
        Assert.True(interstitials.IsReady());
    }

    [Fact]
    public void ARewardedVideoRunsItsCallbackOnlyWhenTheRewardIsEarned()
    {
        var paid = 0;
        _f.Network.LoadSucceeds(AdKind.Rewarded);
        _f.Ads.ShowReworded(() => paid++, "Open Skin");
        _f.Network.Display(AdKind.Rewarded);
        // Being on display pays nothing yet; the callback waits for the network's reward.
        Assert.Equal(0, paid);
        _f.Network.Reward();
        _f.Network.Hide(AdKind.Rewarded);
        Assert.Equal(1, paid);
        Assert.Equal(["rewarded_started Open Skin", "rewarded_complete Open Skin"], _f.Events);
        // A reward pushes back the next interstitial by the same 20 s as an interstitial does.
        Assert.Equal(_f.Now + 20, _f.Ads.nextTimeToShowInterstitial, 3);
    }

    [Fact]
    public void ARewardedVideoClosedEarlyPaysNothingAndTheNextShowReplacesItsCallback()
    {
        var paid = new List<string>();
        _f.Network.LoadSucceeds(AdKind.Rewarded);
        _f.Ads.ShowReworded(() => paid.Add("first"), "hypno_trap");
        _f.Network.Display(AdKind.Rewarded);
        // Closing without a reward leaves the first callback unused. The next show must drop it,
        // or the later reward would pay for both videos.
        _f.Network.Hide(AdKind.Rewarded);
        _f.Network.LoadSucceeds(AdKind.Rewarded);
        _f.Ads.ShowReworded(() => paid.Add("second"), "Add 30 to Skin");
        _f.Network.Display(AdKind.Rewarded);
        _f.Network.Reward();
        // The second reward finds the callback already used up, so there is one payment and one
        // completion event.
        _f.Network.Reward();
        Assert.Equal(["second"], paid);
        Assert.Equal(["rewarded_started hypno_trap", "rewarded_started Add 30 to Skin", "rewarded_complete Add 30 to Skin"], _f.Events);
    }

    [Fact]
    public void ARewardedRequestWithNothingLoadedRunsNoCallbackAndReportsNothing()
    {
        var paid = 0;
        _f.Ads.ShowReworded(() => paid++, "Mulriplayer Reworded");
        // The reward arrives after a refused request and must find no callback, which shows that
        // the request was not kept for later.
        _f.Network.Reward();
        Assert.Equal(0, paid);
        Assert.Equal(0, _f.Network.Count("show Rewarded"));
        Assert.Empty(_f.Events);
    }

    [Fact]
    public void BeforeTheNetworkHasInitialisedEveryRequestQuietlyDoesNothing()
    {
        using var f = new AdsFixture(initialize: false);
        var paid = 0;
        f.Ads.ShowInterstitial();
        f.Ads.ShowReworded(() => paid++, "open_skin");
        f.Ads.ShowBanner();
        Assert.Equal(0, paid);
        // The key and the user id are set before initialisation and are filtered out. With only
        // initialize left, none of the three requests has reached the network.
        Assert.Equal(["initialize"], f.Network.Calls.Select(c => c.Call).Where(c => c != "sdk-key" && c != "user-id"));
    }

    [Fact]
    public void TheBannerIsShownAndHiddenWithItsEvents()
    {
        _f.Ads.ShowBanner();
        _f.Ads.HideBanner();
        Assert.Equal(["banner_started", "banner_completed"], _f.Events);
        Assert.Equal(1, _f.Network.Count("show Banner"));
        Assert.Equal(1, _f.Network.Count("hide Banner"));
    }

    /// <summary>
    /// Plays a rewarded video from load to close, which starts the 20 s of the facade and the 30 s
    /// of the wrapper. It passes null as callback, so a reward with nothing to run must be accepted
    /// too.
    /// </summary>
    private void EarnAReward()
    {
        _f.Network.LoadSucceeds(AdKind.Rewarded);
        _f.Ads.ShowReworded(null, "open_skin");
        _f.Network.Display(AdKind.Rewarded);
        _f.Network.Reward();
        _f.Network.Hide(AdKind.Rewarded);
    }
}
