/*
 * Drives the simulated ad network through initialisation, loading, showing and closing without
 * real waiting. Network subscribes to its events and turns each into a short text in _events, so a
 * test can compare the whole ordered history at once. Wait moves the shared clock _now forward and
 * hands the network the new absolute time, which is what makes delayed results arrive. Started and
 * WithLoaded bring a network to a given stage and clear the history, so a test sees only what it
 * causes itself.
 */
namespace Engine.Tests.Services;

/// <summary>The local ad network, advanced by hand in game time.</summary>
public sealed class LocalAdNetworkTests
{
    private readonly List<string> _events = new();
    /// <summary>
    /// Absolute game time in seconds, carried on across every network built within one test. It
    /// only moves forward, through Wait.
    /// </summary>
    private double _now;

    private LocalAdNetwork Network(AdNetworkMode mode, int seed = 0)
    {
        var network = new LocalAdNetwork(mode, seed);
        network.Initialized += () => _events.Add("initialized");
        network.Loaded += (k, _) => _events.Add($"loaded {k}");
        network.LoadFailed += (k, _) => _events.Add($"load-failed {k}");
        network.Displayed += (k, _) => _events.Add($"displayed {k}");
        network.DisplayFailed += (k, _) => _events.Add($"display-failed {k}");
        network.Hidden += (k, _) => _events.Add($"hidden {k}");
        network.RewardReceived += (k, _) => _events.Add($"reward {k}");
        network.Clicked += (k, _) => _events.Add($"clicked {k}");
        // Gives a new network the current time before it is used. When a test builds a second
        // network, _now is already well past zero.
        network.Advance(_now);
        return network;
    }

    private void Wait(LocalAdNetwork network, double seconds)
    {
        _now += seconds;
        network.Advance(_now);
    }

    /// <summary>
    /// Only fits modes in which the network does initialise; with Off the wait would pass and the
    /// network would still not be ready.
    /// </summary>
    private LocalAdNetwork Started(AdNetworkMode mode = AdNetworkMode.Fill, int seed = 0)
    {
        var network = Network(mode, seed);
        network.Initialize();
        Wait(network, LocalAdNetwork.InitDelay);
        _events.Clear();
        return network;
    }

    private LocalAdNetwork WithLoaded(AdKind kind)
    {
        var network = Started();
        network.Load(kind, "unit");
        Wait(network, LocalAdNetwork.LoadTime);
        _events.Clear();
        return network;
    }

    [Fact]
    public void InitialisationCompletesAfterAShortDelay()
    {
        var network = Network(AdNetworkMode.Fill);
        network.Initialize();
        // Stops a tenth of a second short to show that the delay is really observed, then covers
        // the rest.
        Wait(network, LocalAdNetwork.InitDelay - 0.1);
        Assert.False(network.IsInitialized);
        Wait(network, 0.1);
        Assert.True(network.IsInitialized);
        Assert.Equal(["initialized"], _events);
    }

    [Fact]
    public void WithAdsOffTheNetworkNeverInitialises()
    {
        var network = Network(AdNetworkMode.Off);
        network.Initialize();
        Wait(network, 600);
        Assert.False(network.IsInitialized);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Both modes answer after the same LoadTime. With None the answer is a failure event and the
    /// ad is not ready, so callers cannot tell the modes apart before the time is up.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Fill, "loaded Interstitial", true)]
    [InlineData(AdNetworkMode.None, "load-failed Interstitial", false)]
    public void ALoadTakesALittleTimeAndEndsAsTheModeSays(AdNetworkMode mode, string outcome, bool ready)
    {
        var network = Started(mode);
        network.Load(AdKind.Interstitial, "unit");
        Wait(network, LocalAdNetwork.LoadTime - 0.1);
        Assert.Empty(_events);
        Wait(network, 0.1);
        Assert.Equal([outcome], _events);
        Assert.Equal(ready, network.IsReady(AdKind.Interstitial, "unit"));
    }

    [Fact]
    public void FlakyLoadsFailAtTheSameSeededRateEveryRun()
    {
        List<bool> Outcomes(int seed)
        {
            var network = Started(AdNetworkMode.Flaky, seed);
            var outcomes = new List<bool>();
            for (var i = 0; i < 200; i++)
            {
                network.Load(AdKind.Rewarded, "unit");
                Wait(network, LocalAdNetwork.LoadTime);
                outcomes.Add(network.IsReady(AdKind.Rewarded, "unit"));
                // Showing uses up a loaded ad and closing clears the screen, so each of the 200
                // rounds starts without a ready ad and gets a fresh outcome. After a failed load
                // the Show merely reports a display failure.
                network.Show(AdKind.Rewarded, "unit");
                network.Close();
            }
            return outcomes;
        }
        var first = Outcomes(4);
        // The second run starts at a much later _now, so equal lists also show that outcomes
        // depend on the seed and not on the clock.
        Assert.Equal(first, Outcomes(4));
        var failures = first.Count(ok => !ok);
        // Between 30 and 90 failures out of 200 are accepted. The seed is fixed, so the count
        // cannot vary from run to run.
        Assert.InRange(failures, 200 * 0.15, 200 * 0.45);
    }

    [Fact]
    public void TheSameUnitIdOfTwoKindsIsTwoAds()
    {
        var network = WithLoaded(AdKind.Interstitial);
        Assert.False(network.IsReady(AdKind.Rewarded, "unit"));
    }

    [Fact]
    public void AnInterstitialStaysUpUntilItsCloseControlHasAppearedAndIsUsed()
    {
        var network = WithLoaded(AdKind.Interstitial);
        network.Show(AdKind.Interstitial, "unit");
        Assert.Equal(["displayed Interstitial"], _events);
        // Showing consumes the load: the ad is no longer ready although it is still on screen.
        Assert.False(network.IsReady(AdKind.Interstitial, "unit"));
        Assert.True(network.CoversScreen);
        Wait(network, LocalAdNetwork.InterstitialCloseAfter - 0.5);
        // Half a second too early, so this Close must do nothing. The same call after the
        // remaining half second hides the ad.
        network.Close();
        Assert.NotNull(network.Showing);
        Wait(network, 0.5);
        network.Click();
        network.Close();
        Assert.Null(network.Showing);
        Assert.Equal(["displayed Interstitial", "clicked Interstitial", "hidden Interstitial"], _events);
    }

    [Fact]
    public void ARewardedVideoPaysAfterItHasRunItsCourse()
    {
        var network = WithLoaded(AdKind.Rewarded);
        network.Show(AdKind.Rewarded, "unit");
        // The reward comes from time passing, not from closing, so it stands before "hidden" in
        // the history.
        Wait(network, LocalAdNetwork.RewardAfter);
        network.Close();
        Assert.Equal(["displayed Rewarded", "reward Rewarded", "hidden Rewarded"], _events);
    }

    [Fact]
    public void ARewardedVideoClosedEarlyPaysNothing()
    {
        var network = WithLoaded(AdKind.Rewarded);
        network.Show(AdKind.Rewarded, "unit");
        Wait(network, LocalAdNetwork.RewardAfter - 1);
        network.Close();
        // Takes the clock four seconds past the moment the reward would have been due, so a payout
        // still pending after the close would show up here.
        Wait(network, 5);
        Assert.Equal(["displayed Rewarded", "hidden Rewarded"], _events);
    }

    [Fact]
    public void ShowingWhatIsNotLoadedOrOverAnotherAdFailsToDisplay()
    {
        var network = WithLoaded(AdKind.Interstitial);
        // Nothing of this kind was loaded, so it fails at once. The interstitial then goes up, and
        // a second one may load behind it, but showing that one fails because the first is still
        // open.
        network.Show(AdKind.Rewarded, "unit");
        network.Show(AdKind.Interstitial, "unit");
        network.Load(AdKind.Interstitial, "unit");
        Wait(network, LocalAdNetwork.LoadTime);
        network.Show(AdKind.Interstitial, "unit");
        Assert.Equal(["display-failed Rewarded", "displayed Interstitial", "loaded Interstitial", "display-failed Interstitial"], _events);
    }

    [Fact]
    public void TheBannerIsVisibleOnlyWhileShownAndLoaded()
    {
        var network = Started();
        // There is no Load call: a banner starts loading through its creation or its Show. Being
        // shown and being loaded are separate conditions, so Show alone leaves it invisible until
        // LoadTime has passed.
        network.CreateBanner("banner", Color.white);
        Assert.False(network.BannerVisible);
        network.Show(AdKind.Banner, "banner");
        Assert.False(network.BannerVisible);
        Wait(network, LocalAdNetwork.LoadTime);
        Assert.True(network.BannerVisible);
        network.HideBanner("banner");
        Assert.False(network.BannerVisible);
        Assert.False(network.CoversScreen);
    }

    [Fact]
    public void TheMediationDebuggerCoversTheScreenUntilClosed()
    {
        var network = Started();
        // No ad is loaded or showing here, so CoversScreen must take the debugger into account by
        // itself.
        network.ShowMediationDebugger();
        Assert.True(network.CoversScreen);
        network.CloseMediationDebugger();
        Assert.False(network.CoversScreen);
    }
}
