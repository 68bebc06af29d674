namespace SlayerCamp.Game;

/// <summary>
/// Keeps a rewarded video loaded and shows it with a callback that runs when the reward is earned, not
/// when the video closes: a video closed early pays nothing, and the next show replaces the callback.
/// </summary>
public sealed class AppLovinRewarded : AppLovinFullScreenLoader
{
    private Action? _rewardedCallback;

    public event Action? OnRewardedAdReceived;

    public AppLovinRewarded(AppLovinHelper helper, string rewardedId) : base(helper, AdKind.Rewarded, rewardedId) =>
        _network.RewardReceived += OnRewardReceived;

    public bool IsReady() => NetworkReady;

    public void Show(Action? callback)
    {
        _rewardedCallback = callback;
        ShowAd();
    }

    private void OnRewardReceived(AdKind kind, string unitId)
    {
        if (!IsMine(kind, unitId)) return;
        var callback = _rewardedCallback;
        _rewardedCallback = null;
        callback?.Invoke();
        OnRewardedAdReceived?.Invoke();
    }
}
