namespace SlayerCamp.Engine.Services;

/// <summary>An event-analytics client: named events with properties.</summary>
public interface IEventAnalytics
{
    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the client; events logged before this are dropped.</summary>
    void Initialize(string apiKey, string serverUrl);

    /// <summary>Sends a named event with its properties (int or string values, kept in the given order).</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null);
}
