namespace SlayerCamp.Engine;

/// <summary>
/// An ad mediation network as the game's ad wrapper sees it. Every event carries the kind and the ad unit
/// id it is about and is raised on the main thread, inside a frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raised once, when initialisation has completed.</summary>
    event Action? Initialized;
    event Action<AdKind, string>? Loaded;
    event Action<AdKind, string>? LoadFailed;
    event Action<AdKind, string>? Displayed;
    event Action<AdKind, string>? DisplayFailed;
    event Action<AdKind, string>? Hidden;
    event Action<AdKind, string>? Clicked;
    event Action<AdKind, string>? RevenuePaid;
    /// <summary>A rewarded video has been watched long enough to pay its reward.</summary>
    event Action<AdKind, string>? RewardReceived;

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);
    void SetUserId(string userId);
    void Initialize();

    /// <summary>Starts loading an interstitial or a rewarded video; ends in Loaded or LoadFailed.</summary>
    void Load(AdKind kind, string unitId);

    bool IsReady(AdKind kind, string unitId);

    /// <summary>Shows a loaded full-screen ad (Displayed, else DisplayFailed), or the banner once it has loaded.</summary>
    void Show(AdKind kind, string unitId);

    /// <summary>Creates the banner at the bottom centre of the screen, hidden, and starts loading it.</summary>
    void CreateBanner(string unitId, Color background);

    void HideBanner(string unitId);

    void ShowMediationDebugger();
}
