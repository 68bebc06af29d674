namespace SlayerCamp.Game;

/// <summary>
/// Keeps an interstitial loaded, shows it with a callback run when it is displayed, and holds the
/// wrapper's own gate: no interstitial counts as ready until game time is past it.
/// </summary>
public sealed class AppLovinInterstitials : AppLovinFullScreenLoader
{
    public float _nextTimeToShowInterstitial;
    private Action? _displayedCallback;

    public event Action? OnInterstitialDisplayed;

    public AppLovinInterstitials(AppLovinHelper helper, string interstitialsId) : base(helper, AdKind.Interstitial, interstitialsId)
    {
    }

    public bool IsReady() => Time.time > _nextTimeToShowInterstitial && NetworkReady;

    public void Show(Action? callback)
    {
        _displayedCallback = callback;
        ShowAd();
    }

    public void AddTimeNextShowInterstitial(float delay) => _nextTimeToShowInterstitial = Time.time + delay;

    protected override void WhenDisplayed()
    {
        var callback = _displayedCallback;
        _displayedCallback = null;
        callback?.Invoke();
        OnInterstitialDisplayed?.Invoke();
    }
}
