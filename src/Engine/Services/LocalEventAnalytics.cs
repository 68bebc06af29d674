namespace SlayerCamp.Engine.Services;

/// <summary>The event-analytics client on the machine: events go to the analytics log as service "events".</summary>
public sealed class LocalEventAnalytics : IEventAnalytics
{
    /// <summary>The service name its lines carry in the log.</summary>
    public const string Service = "events";

    private readonly AnalyticsLog _log;

    /// <summary>A client delivering to <paramref name="log"/>.</summary>
    public LocalEventAnalytics(AnalyticsLog log) => _log = log;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    // Nothing leaves the machine, so the key and the endpoint are not used.
    /// <inheritdoc/>
    public void Initialize(string apiKey, string serverUrl) => IsInitialized = true;

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null)
    {
        if (!IsInitialized) return;
        _log.Deliver(Service, name, properties?.ToArray() ?? Array.Empty<KeyValuePair<string, object>>());
    }
}
