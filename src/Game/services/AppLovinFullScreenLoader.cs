namespace SlayerCamp.Game;

/// <summary>
/// What the interstitial and rewarded loaders share: load at once, count back to zero on a load, retry a
/// failed load after the back-off, and load the next ad as soon as one is hidden or fails to display.
/// </summary>
public abstract class AppLovinFullScreenLoader : AppLovinLoader
{
    protected AppLovinFullScreenLoader(AppLovinHelper helper, AdKind kind, string unitId) : base(helper, kind, unitId)
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.Displayed += OnDisplayed;
        _network.Hidden += OnHiddenOrFailed;
        _network.DisplayFailed += OnHiddenOrFailed;
        Load();
    }

    /// <summary>Whether the network holds an ad of this loader.</summary>
    protected bool NetworkReady => _network.IsReady(Kind, UnitId);

    protected void ShowAd() => _network.Show(Kind, UnitId);

    /// <summary>Runs when the network reports this loader's ad on the screen.</summary>
    protected virtual void WhenDisplayed()
    {
    }

    private void Load()
    {
        State = LoaderState.Loading;
        _network.Load(Kind, UnitId);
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
        WhenDisplayed();
    }

    private void OnHiddenOrFailed(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) Load();
    }
}
