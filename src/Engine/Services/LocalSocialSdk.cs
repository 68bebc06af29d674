namespace SlayerCamp.Engine;

/// <summary>The social SDK on the machine: an app activation goes to the analytics log as service "social".</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string Service = "social";

    private readonly AnalyticsLog _log;

    public LocalSocialSdk(AnalyticsLog log) => _log = log;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action? onInitComplete)
    {
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    public void ActivateApp()
    {
        if (IsInitialized) _log.Deliver(Service, "activate_app", Array.Empty<KeyValuePair<string, object>>());
    }
}
