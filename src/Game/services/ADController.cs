namespace SlayerCamp.Game;

/// <summary>Front of the advertisements: banner and paced interstitials.</summary>
public sealed class ADController : MonoSingleton<ADController>
{
    public float interstitialDelay = 20;

    public void ShowBanner() => Log.Info("ShowBanner", this);

    public void ShowInterstitial() => Log.Info("ShowInterstitial", this);

    /// <summary>Shows a rewarded video and runs the callback once it pays; with no video ready, nothing happens.</summary>
    public void ShowReworded(Action? callBack, string analitick) => Log.Info($"ShowReworded {analitick}: no video ready", this);
}
