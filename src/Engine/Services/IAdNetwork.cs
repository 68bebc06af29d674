namespace SlayerCamp.Engine.Services;

/// <summary>
/// An ad mediation network as the game's ad wrapper sees it. Every event carries the kind and the ad unit
/// id it is about and is raised on the main thread, inside a frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised once, when initialisation has completed.</summary>
    event Action? Initialized;
    /// <summary>A load has succeeded; the ad is ready to show.</summary>
    event Action<AdKind, string>? Loaded;
    /// <summary>A load has failed; nothing is ready until the next load succeeds.</summary>
    event Action<AdKind, string>? LoadFailed;
    /// <summary>An ad came on the screen.</summary>
    event Action<AdKind, string>? Displayed;
    /// <summary>A show was asked for but the ad could not be put on the screen.</summary>
    event Action<AdKind, string>? DisplayFailed;
    /// <summary>A full-screen ad was closed.</summary>
    event Action<AdKind, string>? Hidden;
    /// <summary>The player tapped the ad.</summary>
    event Action<AdKind, string>? Clicked;
    /// <summary>The ad earned revenue (raised when it is displayed).</summary>
    event Action<AdKind, string>? RevenuePaid;
    /// <summary>A rewarded video has been watched long enough to pay its reward.</summary>
    event Action<AdKind, string>? RewardReceived;

    /// <summary>Whether initialisation has completed; loads and shows before it do nothing.</summary>
    bool IsInitialized { get; }

    /// <summary>The account's SDK key, set before <see cref="Initialize"/>.</summary>
    void SetSdkKey(string sdkKey);
    /// <summary>The id the network reports the player under, set before <see cref="Initialize"/>.</summary>
    void SetUserId(string userId);
    /// <summary>Starts initialisation; <see cref="Initialized"/> is raised when it completes.</summary>
    void Initialize();

    /// <summary>Starts loading an interstitial or a rewarded video; ends in Loaded or LoadFailed.</summary>
    void Load(AdKind kind, string unitId);

    /// <summary>Whether an ad of this kind and unit has loaded and not yet been shown.</summary>
    bool IsReady(AdKind kind, string unitId);

    /// <summary>Shows a loaded full-screen ad (Displayed, else DisplayFailed), or the banner once it has loaded.</summary>
    void Show(AdKind kind, string unitId);

    /// <summary>Creates the banner at the bottom centre of the screen, hidden, and starts loading it.</summary>
    void CreateBanner(string unitId, Color background);

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    void HideBanner(string unitId);

    /// <summary>Opens the network's developer panel over the game.</summary>
    void ShowMediationDebugger();
}
