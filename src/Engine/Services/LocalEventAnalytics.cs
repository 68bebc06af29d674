namespace SlayerCamp.Engine;

/// <summary>The event-analytics client on the machine: events go to the analytics log as service "events".</summary>
public sealed class LocalEventAnalytics : IEventAnalytics
{
    public const string Service = "events";

    private readonly AnalyticsLog _log;

    public LocalEventAnalytics(AnalyticsLog log) => _log = log;

    public bool IsInitialized { get; private set; }

    // Nothing leaves the machine, so the key and the endpoint are not used.
    public void Initialize(string apiKey, string serverUrl) => IsInitialized = true;

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null)
    {
        if (!IsInitialized) return;
        _log.Deliver(Service, name, properties?.ToArray() ?? Array.Empty<KeyValuePair<string, object>>());
    }
}
