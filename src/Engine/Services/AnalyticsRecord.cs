namespace SlayerCamp.Engine.Services;

/// <summary>
/// One delivered analytics event: the game time it was sent at, the session, the service that took it,
/// its name and its properties (int or string values, in the order they were given).
/// </summary>
public sealed record AnalyticsRecord(double Time, string Session, string Service, string Name, IReadOnlyList<KeyValuePair<string, object>> Properties);
