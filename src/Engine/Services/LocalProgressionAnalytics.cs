namespace SlayerCamp.Engine.Services;

/// <summary>The progression-analytics client on the machine: events go to the analytics log as service "progression".</summary>
public sealed class LocalProgressionAnalytics : IProgressionAnalytics
{
    /// <summary>The service name its lines carry in the log.</summary>
    public const string Service = "progression";

    private readonly AnalyticsLog _log;

    /// <summary>A client delivering to <paramref name="log"/>.</summary>
    public LocalProgressionAnalytics(AnalyticsLog log) => _log = log;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize() => IsInitialized = true;

    /// <inheritdoc/>
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02)
    {
        if (!IsInitialized) return;
        _log.Deliver(Service, status.ToString(),
        [
            new KeyValuePair<string, object>("progression01", progression01),
            new KeyValuePair<string, object>("progression02", progression02),
        ]);
    }
}
