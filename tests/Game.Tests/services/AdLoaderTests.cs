/*
 * Plays the ad network's side by hand and checks how the loaders react. AdsFixture supplies a
 * network whose loads, displays and closings happen when a test says so, and which logs the calls
 * it receives. SecondsUntil runs the clock up to the next call of the given name and returns the
 * wait. The test framework creates a new instance of the class for each test, so each one starts
 * with a fresh fixture and unused retry counters.
 */
namespace Game.Tests.services;

/// <summary>How the ad loaders start, retry failed loads with back-off, and load again after a show.</summary>
public sealed class AdLoaderTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheNetworkIsStartedWithTheKeyAndTheInstallIdAndEachLoaderAsksOnce()
    {
        // The whole list is compared, so the order counts too: key and user id must be set before
        // initialize, and the loaders may ask only after it.
        Assert.Equal(["sdk-key", "user-id", "initialize", "load Rewarded", "load Interstitial", "create Banner"], _f.Network.Calls.Select(c => c.Call));
    }

    [Fact]
    public void TheLoadersBelongToTheWorldWhoseNetworkInitialised()
    {
        var loaders = (AppLovinHelper.Interstitials, AppLovinHelper.Rewarded, AppLovinHelper.Banner);
        // While the second world is current its network has not initialised, so the static
        // properties give null. Once it is disposed they lead back to the first world's loaders.
        using (new AdsFixture(initialize: false))
            Assert.Equal((null, null, null), (AppLovinHelper.Interstitials, AppLovinHelper.Rewarded, AppLovinHelper.Banner));
        Assert.Equal(loaders, (AppLovinHelper.Interstitials, AppLovinHelper.Rewarded, AppLovinHelper.Banner));
        // Without this check the comparison above would also pass with null on both sides.
        Assert.NotNull(loaders.Item1);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void FailedLoadsWaitTwoFourEightSecondsAndASuccessStartsOverAtTwo(AdKind kind)
    {
        var load = $"load {kind}";
        var waits = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            _f.Network.LoadFails(kind);
            waits.Add(_f.SecondsUntil(load));
        }
        // A success puts the retry counter back, so the next failure waits 2 s again and not 16.
        _f.Network.LoadSucceeds(kind);
        _f.Network.LoadFails(kind);
        waits.Add(_f.SecondsUntil(load));
        // Time moves in frames, so a wait can end slightly late; rounding to a tenth takes that
        // out.
        Assert.Equal([2, 4, 8, 2], waits.Select(w => Math.Round(w, 1)));
    }

    [Fact]
    public void TheBackOffStopsGrowingAtSixtyFourSeconds()
    {
        var waits = new List<double>();
        for (var i = 0; i < 8; i++)
        {
            _f.Network.LoadFails(AdKind.Interstitial);
            waits.Add(Math.Round(_f.SecondsUntil("load Interstitial"), 1));
        }
        // The wait doubles per failure up to the sixth, 2 to the power of 6 = 64, and the seventh
        // and eighth stay there.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], waits);
    }

    [Fact]
    public void TheBannerCounterIsNeverResetSoALoadedBannerStillWaitsLongAfterLaterFailures()
    {
        var waits = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            _f.Network.LoadFails(AdKind.Banner);
            // A banner retries with a show call, not with a load call as the other two kinds do,
            // so this is the name to wait for.
            waits.Add(Math.Round(_f.SecondsUntil("show Banner"), 1));
        }
        _f.Network.LoadSucceeds(AdKind.Banner);
        _f.Network.LoadFails(AdKind.Banner);
        waits.Add(Math.Round(_f.SecondsUntil("show Banner"), 1));
        // The fourth wait is 16 s although a load succeeded before it, as the counter ran on from
        // 3 to 4.
        Assert.Equal([2, 4, 8, 16], waits);
        Assert.Equal(4, AppLovinHelper.Banner!._retryAttempt);
    }

    [Theory]
    [InlineData(AdKind.Interstitial, "hidden")]
    [InlineData(AdKind.Interstitial, "display failed")]
    [InlineData(AdKind.Rewarded, "hidden")]
    [InlineData(AdKind.Rewarded, "display failed")]
    public void AfterAShowEndsTheNextAdIsLoadedAtOnce(AdKind kind, string end)
    {
        _f.Network.LoadSucceeds(kind);
        // The count is taken before the ad ends and compared without running any time, so the new
        // load must be asked for within the closing callback.
        var loads = _f.Network.Count($"load {kind}");
        if (end == "hidden") _f.Network.Hide(kind);
        else _f.Network.FailDisplay(kind);
        Assert.Equal(loads + 1, _f.Network.Count($"load {kind}"));
    }

    [Fact]
    public void AnInterstitialCallbackRunsOnceOnDisplayAndTheNextShowReplacesIt()
    {
        var displayed = new List<string>();
        var interstitials = AppLovinHelper.Interstitials!;
        // No load has succeeded here, so Show keeps the callback whether or not an ad is ready.
        // The first display uses up the second callback, and the second display finds none left.
        interstitials.Show(() => displayed.Add("first"));
        interstitials.Show(() => displayed.Add("second"));
        _f.Network.Display(AdKind.Interstitial);
        _f.Network.Display(AdKind.Interstitial);
        Assert.Equal(["second"], displayed);
    }

    [Fact]
    public void LoaderStatesFollowTheRound()
    {
        var interstitials = AppLovinHelper.Interstitials!;
        Assert.Equal(LoaderState.Loading, interstitials.State);
        _f.Network.LoadFails(AdKind.Interstitial);
        Assert.Equal(LoaderState.Waiting, interstitials.State);
        // The retry time is a point on the world's clock, not a remaining wait.
        Assert.Equal(_f.Now + 2, interstitials.NextRetryTime, 3);
        _f.SecondsUntil("load Interstitial");
        Assert.Equal(LoaderState.Loading, interstitials.State);
        _f.Network.LoadSucceeds(AdKind.Interstitial);
        Assert.Equal(LoaderState.Ready, interstitials.State);
        _f.Network.Display(AdKind.Interstitial);
        Assert.Equal(LoaderState.Showing, interstitials.State);
    }
}
