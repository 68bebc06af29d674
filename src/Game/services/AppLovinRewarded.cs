namespace SlayerCamp.Game;

/// <summary>
/// Keeps a rewarded video loaded and shows it with a callback that runs when the reward is earned, not
/// when the video closes: a video closed early pays nothing, and the next show replaces the callback.
/// </summary>
public sealed class AppLovinRewarded : AppLovinLoader
{
    private Action? _rewardedCallback;

    public event Action? OnRewardedAdReceived;

    public AppLovinRewarded(AppLovinHelper helper, string rewardedId) : base(helper, AdKind.Rewarded, rewardedId)
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.Displayed += OnDisplayed;
        _network.Hidden += OnHiddenOrFailed;
        _network.DisplayFailed += OnHiddenOrFailed;
        _network.RewardReceived += OnRewardReceived;
        Load();
    }

    public string _rewardedId => UnitId;

    public bool IsReady() => _network.IsReady(AdKind.Rewarded, UnitId);

    public void Show(Action? callback)
    {
        _rewardedCallback = callback;
        _network.Show(AdKind.Rewarded, UnitId);
    }

    private void Load()
    {
        State = LoaderState.Loading;
        _network.Load(AdKind.Rewarded, UnitId);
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
        if (IsMine(kind, unitId)) State = LoaderState.Showing;
    }

    private void OnRewardReceived(AdKind kind, string unitId)
    {
        if (!IsMine(kind, unitId)) return;
        var callback = _rewardedCallback;
        _rewardedCallback = null;
        callback?.Invoke();
        OnRewardedAdReceived?.Invoke();
    }

    private void OnHiddenOrFailed(AdKind kind, string unitId)
    {
        if (IsMine(kind, unitId)) Load();
    }
}
