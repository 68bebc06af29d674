namespace Game.Tests.services;

/// <summary>
/// The ad wrapper, the pacing facade and the event sender in a world whose ad network the test scripts;
/// the network has reported itself initialised, so the three loaders exist and have asked for their first loads.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture(bool initialize = true)
    {
        _host = new HeadlessHost(new WorldOptions { Ads = Network, RethrowScriptErrors = true });
        // Not a first start, so the event sender's first-session event stays out of these tests.
        World.Preferences.SetInt(AmplitudeHelper.SessionCountKey, 2);
        using (World.BeginConstruction())
        {
            new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
            Helper = new GameObject("AppLovinHelper").AddComponent<AppLovinHelper>();
            Ads = new GameObject("ADController").AddComponent<ADController>();
            new GameObject("AmplitudeHelper").AddComponent<AmplitudeHelper>();
        }
        Run.Frame();
        if (initialize) Network.CompleteInitialization();
    }

    private readonly HeadlessHost _host;

    public ScriptedAdNetwork Network { get; } = new();
    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public AppLovinHelper Helper { get; }
    public ADController Ads { get; }

    public double Now => World.Clock.Now;

    /// <summary>The named events sent so far, with their placement when they have one.</summary>
    public List<string> Events => World.Services.Analytics.Delivered
        .Where(r => r.Service == LocalEventAnalytics.Service)
        .Select(r => r.Properties.FirstOrDefault(p => p.Key == "placement") is { Key: not null } p ? $"{r.Name} {p.Value}" : r.Name)
        .ToList();

    /// <summary>Seconds from now until the wrapper next asks for <paramref name="call"/> (at most <paramref name="limit"/>).</summary>
    public double SecondsUntil(string call, float limit = 100)
    {
        var before = Network.Count(call);
        var start = Now;
        Run.Until(() => Network.Count(call) > before, (int)(limit * 60) + 2, $"the wrapper to ask '{call}'");
        return Network.Calls.Last(c => c.Call == call).At - start;
    }

    /// <summary>An interstitial shown through the facade and closed, the next one loaded again.</summary>
    public void ShowAndCloseInterstitial()
    {
        Network.LoadSucceeds(AdKind.Interstitial);
        Ads.ShowInterstitial();
        Network.Display(AdKind.Interstitial);
        Network.Hide(AdKind.Interstitial);
        Network.LoadSucceeds(AdKind.Interstitial);
    }

    public void Dispose() => _host.Dispose();
}
