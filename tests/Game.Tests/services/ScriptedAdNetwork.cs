/*
 * Stands in for the ad network by splitting it into two sides. Calls from the game are written to
 * a list with their game time and cause nothing further, while the test raises each answer itself
 * through methods such as LoadSucceeds, Display and Hide. The set of ready kinds links the two
 * sides, because the game can query what the test has loaded.
 */
namespace Game.Tests.services;

/// <summary>An ad network the test drives: it records what the wrapper asks and raises the events the test tells it to.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    /// <summary>
    /// A kind enters on a successful load and leaves when it is displayed; failed loads, failed
    /// displays and closing do not touch the set.
    /// </summary>
    private readonly HashSet<AdKind> _ready = new();

    public event Action? Initialized;
    public event Action<AdKind, string>? Loaded;
    public event Action<AdKind, string>? LoadFailed;
    public event Action<AdKind, string>? Displayed;
    public event Action<AdKind, string>? DisplayFailed;
    public event Action<AdKind, string>? Hidden;
    public event Action<AdKind, string>? Clicked;
    public event Action<AdKind, string>? RevenuePaid;
    public event Action<AdKind, string>? RewardReceived;

    /// <summary>What the wrapper asked for, in order, with the game time it asked at.</summary>
    public List<(string Call, double At)> Calls { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The time is read from the current world's clock, so a world must exist when the game makes a
    /// call.
    /// </summary>
    private void Record(string call) => Calls.Add((call, World.Current.Clock.Now));

    /// <summary>
    /// The text must match exactly what was recorded, for example "load Interstitial" or "show
    /// Rewarded"; a misspelt call simply counts as 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c.Call == call);

    public void SetSdkKey(string sdkKey) => Record("sdk-key");
    public void SetUserId(string userId) => Record("user-id");
    public void Initialize() => Record("initialize");
    public void Load(AdKind kind, string unitId) => Record($"load {kind}");
    /// <summary>
    /// Readiness is kept per kind and the unit id is ignored. Queries are not recorded, so polling
    /// does not disturb the counts.
    /// </summary>
    public bool IsReady(AdKind kind, string unitId) => _ready.Contains(kind);
    /// <summary>
    /// Nothing appears yet: the ad stays ready and no event is raised until the test calls Display
    /// or FailDisplay.
    /// </summary>
    public void Show(AdKind kind, string unitId) => Record($"show {kind}");
    public void CreateBanner(string unitId, Color background) => Record("create Banner");
    public void HideBanner(string unitId) => Record("hide Banner");
    public void ShowMediationDebugger() => Record("debugger");

    public void CompleteInitialization()
    {
        // Set before the event, so that a handler which checks the property already sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadSucceeds(AdKind kind)
    {
        // Marked ready first, so a handler of Loaded may show the ad at once.
        _ready.Add(kind);
        Loaded?.Invoke(kind, "");
    }

    public void LoadFails(AdKind kind) => LoadFailed?.Invoke(kind, "");

    public void Display(AdKind kind)
    {
        // The ad is used up before the handlers run, so one that asks during Displayed is told it
        // must load again. Revenue is reported straight after the display.
        _ready.Remove(kind);
        Displayed?.Invoke(kind, "");
        RevenuePaid?.Invoke(kind, "");
    }

    /// <summary>
    /// Kept apart from Hide so that a test can choose whether the reward comes before the closing,
    /// after it or not at all.
    /// </summary>
    public void Reward() => RewardReceived?.Invoke(AdKind.Rewarded, "");

    public void Hide(AdKind kind) => Hidden?.Invoke(kind, "");

    public void FailDisplay(AdKind kind) => DisplayFailed?.Invoke(kind, "");

    public void Click(AdKind kind) => Clicked?.Invoke(kind, "");
}
