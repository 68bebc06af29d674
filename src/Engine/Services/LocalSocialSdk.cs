namespace SlayerCamp.Engine.Services;

/// <summary>The social SDK on the machine: an app activation goes to the analytics log as service "social".</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    /// <summary>The service name its lines carry in the log.</summary>
    public const string Service = "social";

    private readonly AnalyticsLog _log;

    /// <summary>A client delivering to <paramref name="log"/>.</summary>
    public LocalSocialSdk(AnalyticsLog log) => _log = log;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action? onInitComplete)
    {
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    /// <inheritdoc/>
    public void ActivateApp()
    {
        if (IsInitialized) _log.Deliver(Service, "activate_app", Array.Empty<KeyValuePair<string, object>>());
    }
}
