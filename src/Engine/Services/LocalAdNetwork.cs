namespace SlayerCamp.Engine;

/// <summary>
/// An ad network that runs on the machine, in game time: initialisation completes after a short delay,
/// every load takes a little time and then succeeds or fails as the mode says, full-screen ads stay up
/// until the player closes them, and a rewarded video pays after it has run long enough. Nothing leaves
/// the machine; the keys and ids it is given are only kept.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork, IAdScreen, ITimedService
{
    public const float InitDelay = 0.5f;
    public const float LoadTime = 1.5f;
    public const float InterstitialCloseAfter = 5f;
    public const float RewardAfter = 8f;
    /// <summary>Share of loads that fail in the flaky mode.</summary>
    public const float FlakyFailRate = 0.3f;

    private readonly AdNetworkMode _mode;
    private readonly RandomSource _fill;
    // Kept in the order they were asked for, so two operations due at the same moment run in that order.
    private readonly List<(double At, Action Run)> _pending = new();
    private readonly HashSet<(AdKind, string)> _loading = new();
    private readonly HashSet<(AdKind, string)> _ready = new();
    private readonly HashSet<string> _bannersShown = new(StringComparer.Ordinal);
    private bool _initializing;
    private double _now;

    public LocalAdNetwork(AdNetworkMode mode, int seed)
    {
        _mode = mode;
        // Its own stream of the seed: whether ads fill must not shift the game's own draws.
        _fill = new RandomSource(unchecked(seed * 7919 + 17));
    }

    public event Action? Initialized;
    public event Action<AdKind, string>? Loaded;
    public event Action<AdKind, string>? LoadFailed;
    public event Action<AdKind, string>? Displayed;
    public event Action<AdKind, string>? DisplayFailed;
    public event Action<AdKind, string>? Hidden;
    public event Action<AdKind, string>? Clicked;
    public event Action<AdKind, string>? RevenuePaid;
    public event Action<AdKind, string>? RewardReceived;

    public string SdkKey { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public FullScreenAd? Showing { get; private set; }
    public bool DebuggerOpen { get; private set; }
    public bool CoversScreen => Showing is not null || DebuggerOpen;
    public bool BannerVisible
    {
        get
        {
            foreach (var id in _bannersShown)
                if (_ready.Contains((AdKind.Banner, id))) return true;
            return false;
        }
    }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey ?? "";

    public void SetUserId(string userId) => UserId = userId ?? "";

    public void Initialize()
    {
        if (_initializing || _mode == AdNetworkMode.Off) return;
        _initializing = true;
        After(InitDelay, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void Load(AdKind kind, string unitId)
    {
        var unit = (kind, unitId ?? "");
        if (_loading.Contains(unit) || _ready.Contains(unit)) return;
        _loading.Add(unit);
        After(LoadTime, () =>
        {
            _loading.Remove(unit);
            if (IsInitialized && Fills())
            {
                _ready.Add(unit);
                Loaded?.Invoke(unit.kind, unit.Item2);
            }
            else
            {
                LoadFailed?.Invoke(unit.kind, unit.Item2);
            }
        });
    }

    private bool Fills() => _mode switch
    {
        AdNetworkMode.Fill => true,
        AdNetworkMode.Flaky => _fill.Value >= FlakyFailRate,
        _ => false,
    };

    public bool IsReady(AdKind kind, string unitId) => _ready.Contains((kind, unitId ?? ""));

    public void Show(AdKind kind, string unitId)
    {
        unitId ??= "";
        if (kind == AdKind.Banner)
        {
            _bannersShown.Add(unitId);
            Load(kind, unitId);
            return;
        }
        if (Showing is not null || !_ready.Remove((kind, unitId)))
        {
            DisplayFailed?.Invoke(kind, unitId);
            return;
        }
        Showing = new FullScreenAd(kind, unitId, _now, kind == AdKind.Interstitial ? InterstitialCloseAfter : 0f, RewardAfter);
        Displayed?.Invoke(kind, unitId);
        RevenuePaid?.Invoke(kind, unitId);
    }

    public void CreateBanner(string unitId, Color background) => Load(AdKind.Banner, unitId);

    public void HideBanner(string unitId) => _bannersShown.Remove(unitId ?? "");

    public void ShowMediationDebugger() => DebuggerOpen = true;

    public void CloseMediationDebugger() => DebuggerOpen = false;

    public void Close()
    {
        if (Showing is not { } ad || !ad.CanClose(_now)) return;
        Showing = null;
        Hidden?.Invoke(ad.Kind, ad.UnitId);
    }

    public void Click()
    {
        if (Showing is { } ad) Clicked?.Invoke(ad.Kind, ad.UnitId);
    }

    public void Advance(double now)
    {
        _now = now;
        if (Showing is { Kind: AdKind.Rewarded, Rewarded: false } video && now - video.ShownAt >= video.RewardAfter)
        {
            video.Rewarded = true;
            RewardReceived?.Invoke(video.Kind, video.UnitId);
        }
        // Operations that come due may ask for new ones; those wait for a later frame.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            if (_pending[i].At > now) continue;
            var run = _pending[i].Run;
            _pending.RemoveAt(i);
            i--;
            count--;
            run();
        }
    }

    private void After(float seconds, Action run) => _pending.Add((_now + seconds, run));
}
