namespace SlayerCamp.Game;

/// <summary>
/// The game's one entry to advertising: the banner, interstitials between levels paced by two gates (the
/// wrapper's and this one's), and rewarded videos whose callback runs only when the reward is earned.
/// With nothing loaded (or no network at all) every request quietly does nothing.
/// </summary>
public sealed class ADController : MonoSingleton<ADController>
{
    public const string InterstitialPlacement = "end_level";

    public float interstitialDelay = 20;
    public float nextTimeToShowInterstitial;

    private static AmplitudeHelper? Analytics => AmplitudeHelper.Inctance;

    public void ShowBanner()
    {
        Log.Info("ShowBanner", this);
        Analytics?.BannerStarted();
        AppLovinHelper.Banner?.Show();
    }

    public void HideBanner()
    {
        Log.Info("HideBanner", this);
        Analytics?.BannerCompleted();
        AppLovinHelper.Banner?.Hide();
    }

    public bool CanShowInterstitial() =>
        AppLovinHelper.Interstitials?.IsReady() == true && Time.time > nextTimeToShowInterstitial;

    public void ShowInterstitial()
    {
        if (!CanShowInterstitial()) return;
        Analytics?.InterstitialStarted(InterstitialPlacement);
        AppLovinHelper.Interstitials!.Show(() =>
        {
            Analytics?.InterstitialComplete(InterstitialPlacement);
            SetNextInterstitialShowTime();
        });
    }

    public void SetNextInterstitialShowTime() => nextTimeToShowInterstitial = Time.time + interstitialDelay;

    public void ShowReworded(Action? callBack, string analitick)
    {
        var rewarded = AppLovinHelper.Rewarded;
        if (rewarded is null || !rewarded.IsReady()) return;
        Analytics?.RewardedStarted(analitick);
        rewarded.Show(() =>
        {
            callBack?.Invoke();
            Analytics?.RewardedComplete(analitick);
            SetNextInterstitialShowTime();
        });
    }
}
