namespace SlayerCamp.Engine;

/// <summary>An event-analytics client: named events with properties.</summary>
public interface IEventAnalytics
{
    bool IsInitialized { get; }

    /// <summary>Starts the client; events logged before this are dropped.</summary>
    void Initialize(string apiKey, string serverUrl);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null);
}
