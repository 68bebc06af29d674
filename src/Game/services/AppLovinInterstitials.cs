namespace SlayerCamp.Game;

/// <summary>
/// Keeps an interstitial loaded, shows it with a callback run when it is displayed, and holds the
/// wrapper's own gate: no interstitial counts as ready until game time is past it.
/// </summary>
public sealed class AppLovinInterstitials : AppLovinLoader
{
    public float _nextTimeToShowInterstitial;
    private Action? _displayedCallback;

    public event Action? OnInterstitialDisplayed;

    public AppLovinInterstitials(AppLovinHelper helper, string interstitialsId) : base(helper, AdKind.Interstitial, interstitialsId)
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.Displayed += OnDisplayed;
        _network.Hidden += OnHiddenOrFailed;
        _network.DisplayFailed += OnHiddenOrFailed;
        Load();
    }

    public string _interstitialsId => UnitId;

    public bool IsReady() => Time.time > _nextTimeToShowInterstitial && _network.IsReady(AdKind.Interstitial, UnitId);

    public void Show(Action? callback)
    {
        _displayedCallback = callback;
        _network.Show(AdKind.Interstitial, UnitId);
    }

    public void AddTimeNextShowInterstitial(float delay) => _nextTimeToShowInterstitial = Time.time + delay;

    private void Load()
    {
        State = LoaderState.Loading;
        _network.Load(AdKind.Interstitial, UnitId);
    }

    private void OnLoaded(AdKind kind, string unitId)
    {
        if (!IsMine(kind, unitId)) return;
        _retryAttempt = 0;
        State = LoaderState.Ready;
    }

    private void OnLoadFailed(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) RetryAfterBackOff(Load);
    }

    private void OnDisplayed(AdKind kind, string unitId)
    {
        if (!IsMine(kind, unitId)) return;
        State = LoaderState.Showing;
        var callback = _displayedCallback;
        _displayedCallback = null;
        callback?.Invoke();
        OnInterstitialDisplayed?.Invoke();
    }

    private void OnHiddenOrFailed(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) Load();
    }
}
