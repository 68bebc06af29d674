namespace SlayerCamp.Engine.Services;

/// <summary>The outside services of one world (the ad network, the analytics clients), all local stand-ins unless given.</summary>
public sealed class WorldServices : IDisposable
{
    // Released with the world only when the world made it.
    private readonly HttpConnectionCheck? _ownConnection;

    /// <summary>The services <paramref name="options"/> give, or local stand-ins (an ad network in its mode and seed, an in-memory log).</summary>
    public WorldServices(WorldOptions options)
    {
        Ads = options.Ads ?? new LocalAdNetwork(options.AdMode, options.Seed);
        Analytics = options.Analytics ?? AnalyticsLog.InMemory();
        EventAnalytics = new LocalEventAnalytics(Analytics);
        Progression = new LocalProgressionAnalytics(Analytics);
        Social = new LocalSocialSdk(Analytics);
        Connection = options.Connection ?? (_ownConnection = new HttpConnectionCheck(options.EchoServer));
    }


    /// <summary>The ad network.</summary>
    public IAdNetwork Ads { get; }

    /// <summary>What the player sees of the ad network, when the network puts it on our screen.</summary>
    public IAdScreen? AdScreen => Ads as IAdScreen;

    /// <summary>Where the analytics clients deliver their events.</summary>
    public AnalyticsLog Analytics { get; }
    /// <summary>The named-event client.</summary>
    public IEventAnalytics EventAnalytics { get; }
    /// <summary>The progression client.</summary>
    public IProgressionAnalytics Progression { get; }
    /// <summary>The social SDK.</summary>
    public ISocialSdk Social { get; }
    /// <summary>The network check.</summary>
    public IConnectionCheck Connection { get; }

    internal void Advance(double now)
    {
        (Ads as ITimedService)?.Advance(now);
        Analytics.Advance(now);
    }

    /// <summary>Delivers what the analytics still hold and releases the network check the world made; the world calls it as it is disposed.</summary>
    public void Dispose()
    {
        Analytics.Flush();
        _ownConnection?.Dispose();
    }
}
