namespace SlayerCamp.Game;

/// <summary>
/// The banner at the bottom centre, white behind. A failed load asks to show it again after the back-off;
/// its counter is never reset, so after a run of failures every later failure waits the longest.
/// </summary>
public sealed class AppLovinBanner : AppLovinLoader
{
    public AppLovinBanner(AppLovinHelper helper, string bannerId) : base(helper, AdKind.Banner, bannerId)
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.CreateBanner(UnitId, Color.white);
    }

    public void Show()
    {
        if (State == LoaderState.Waiting) State = LoaderState.Loading;
        _network.Show(AdKind.Banner, UnitId);
    }

    public void Hide() => _network.HideBanner(UnitId);

    private void OnLoaded(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) State = LoaderState.Ready;
    }

    private void OnLoadFailed(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) RetryAfterBackOff(Show);
    }
}
