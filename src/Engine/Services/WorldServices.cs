namespace SlayerCamp.Engine;

/// <summary>The outside services of one world (the ad network, the analytics clients), all local stand-ins unless given.</summary>
public sealed class WorldServices
{
    public WorldServices(WorldOptions options)
    {
        Ads = options.Ads ?? new LocalAdNetwork(options.AdMode, options.Seed);
        Analytics = options.Analytics ?? AnalyticsLog.InMemory();
        EventAnalytics = new LocalEventAnalytics(Analytics);
        Progression = new LocalProgressionAnalytics(Analytics);
        Social = new LocalSocialSdk(Analytics);
    }

    public IAdNetwork Ads { get; }

    /// <summary>What the player sees of the ad network, when the network puts it on our screen.</summary>
    public IAdScreen? AdScreen => Ads as IAdScreen;

    public AnalyticsLog Analytics { get; }
    public IEventAnalytics EventAnalytics { get; }
    public IProgressionAnalytics Progression { get; }
    public ISocialSdk Social { get; }

    internal void Advance(double now)
    {
        (Ads as ITimedService)?.Advance(now);
        Analytics.Advance(now);
    }

    internal void Shutdown() => Analytics.Flush();
}
