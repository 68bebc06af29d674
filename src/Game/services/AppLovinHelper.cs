namespace SlayerCamp.Game;

/// <summary>
/// Wraps the ad network: initialises it, makes one loader per ad kind once it reports itself ready, and
/// moves the interstitial gate after every interstitial shown and every reward paid. The loaders are kept
/// per world and stay null until the network has initialised (never, with ads off).
/// </summary>
public sealed class AppLovinHelper : MonoBehaviour
{
    public string sdkKey = "";
    public string iosRewardedId = "";
    public string iosInterstitialId = "";
    public string iosBannerId = "";
    public string androidRewardedId = "";
    public string androidInterstitialId = "";
    public string androidBannerId = "";
    public float timeAddedAfterInterstitial = 15;
    public float timeAddedAfterRewarded = 30;

    private static readonly WorldSlot<AppLovinRewarded?> RewardedSlot = new();

    public static AppLovinRewarded? Rewarded
    {
        get => RewardedSlot.Value;
        private set => RewardedSlot.Value = value;
    }

    private static readonly WorldSlot<AppLovinInterstitials?> InterstitialsSlot = new();

    public static AppLovinInterstitials? Interstitials
    {
        get => InterstitialsSlot.Value;
        private set => InterstitialsSlot.Value = value;
    }

    private static readonly WorldSlot<AppLovinBanner?> BannerSlot = new();

    public static AppLovinBanner? Banner
    {
        get => BannerSlot.Value;
        private set => BannerSlot.Value = value;
    }

    /// <summary>The network this wrapper talks to: the world's.</summary>
    public IAdNetwork Network => World.Current.Services.Ads;

    protected override void Awake() => DontDestroyOnLoad(this);

    protected override void Start()
    {
        Network.Initialized += OnSdkInitialized;
        Network.SetSdkKey(sdkKey);
        Network.SetUserId(InstallId.Get());
        Network.Initialize();
    }

    protected override void OnDisable()
    {
        Network.Initialized -= OnSdkInitialized;
        if (Rewarded is { } rewarded) rewarded.OnRewardedAdReceived -= AfterReward;
        if (Interstitials is { } interstitials) interstitials.OnInterstitialDisplayed -= AfterInterstitial;
    }

    private void OnSdkInitialized()
    {
        Rewarded ??= new AppLovinRewarded(this, androidRewardedId);
        Interstitials ??= new AppLovinInterstitials(this, androidInterstitialId);
        Banner ??= new AppLovinBanner(this, androidBannerId);
        Rewarded.OnRewardedAdReceived += AfterReward;
        Interstitials.OnInterstitialDisplayed += AfterInterstitial;
    }

    private void AfterReward() => Interstitials?.AddTimeNextShowInterstitial(timeAddedAfterRewarded);

    private void AfterInterstitial() => Interstitials?.AddTimeNextShowInterstitial(timeAddedAfterInterstitial);
}
