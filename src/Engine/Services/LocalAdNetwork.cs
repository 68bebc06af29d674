namespace SlayerCamp.Engine.Services;

/// <summary>
/// An ad network that runs on the machine, in game time: initialisation completes after a short delay,
/// every load takes a little time and then succeeds or fails as the mode says, full-screen ads stay up
/// until the player closes them, and a rewarded video pays after it has run long enough. Nothing leaves
/// the machine; the keys and ids it is given are only kept.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork, IAdScreen, ITimedService
{
    /// <summary>Seconds from <see cref="Initialize"/> to <see cref="Initialized"/>.</summary>
    public const float InitDelay = 0.5f;
    /// <summary>Seconds a load takes before it succeeds or fails.</summary>
    public const float LoadTime = 1.5f;
    /// <summary>Seconds an interstitial stays up before its close control works.</summary>
    public const float InterstitialCloseAfter = 5f;
    /// <summary>Seconds a rewarded video runs before it pays.</summary>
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

    /// <summary>A network answering loads as <paramref name="mode"/> says; the flaky mode draws from its own stream of <paramref name="seed"/>.</summary>
    public LocalAdNetwork(AdNetworkMode mode, int seed)
    {
        _mode = mode;
        // Its own stream of the seed: whether ads fill must not shift the game's own draws.
        _fill = new RandomSource(unchecked(seed * 7919 + 17));
    }

    /// <inheritdoc/>
    public event Action? Initialized;
    /// <inheritdoc/>
    public event Action<AdKind, string>? Loaded;
    /// <inheritdoc/>
    public event Action<AdKind, string>? LoadFailed;
    /// <inheritdoc/>
    public event Action<AdKind, string>? Displayed;
    /// <inheritdoc/>
    public event Action<AdKind, string>? DisplayFailed;
    /// <inheritdoc/>
    public event Action<AdKind, string>? Hidden;
    /// <inheritdoc/>
    public event Action<AdKind, string>? Clicked;
    /// <inheritdoc/>
    public event Action<AdKind, string>? RevenuePaid;
    /// <inheritdoc/>
    public event Action<AdKind, string>? RewardReceived;

    /// <summary>The SDK key last given; only kept.</summary>
    public string SdkKey { get; private set; } = "";
    /// <summary>The user id last given; only kept.</summary>
    public string UserId { get; private set; } = "";
    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }
    /// <inheritdoc/>
    public FullScreenAd? Showing { get; private set; }
    /// <inheritdoc/>
    public bool DebuggerOpen { get; private set; }
    /// <inheritdoc/>
    public bool CoversScreen => Showing is not null || DebuggerOpen;
    /// <inheritdoc/>
    public bool BannerVisible
    {
        get
        {
            foreach (var id in _bannersShown)
                if (_ready.Contains((AdKind.Banner, id))) return true;
            return false;
        }
    }

    /// <inheritdoc/>
    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey ?? "";

    /// <inheritdoc/>
    public void SetUserId(string userId) => UserId = userId ?? "";

    /// <inheritdoc/>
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

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public bool IsReady(AdKind kind, string unitId) => _ready.Contains((kind, unitId ?? ""));

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public void CreateBanner(string unitId, Color background) => Load(AdKind.Banner, unitId);

    /// <inheritdoc/>
    public void HideBanner(string unitId) => _bannersShown.Remove(unitId ?? "");

    /// <inheritdoc/>
    public void ShowMediationDebugger() => DebuggerOpen = true;

    /// <inheritdoc/>
    public void CloseMediationDebugger() => DebuggerOpen = false;

    /// <inheritdoc/>
    public void Close()
    {
        if (Showing is not { } ad || !ad.CanClose(_now)) return;
        Showing = null;
        Hidden?.Invoke(ad.Kind, ad.UnitId);
    }

    /// <inheritdoc/>
    public void Click()
    {
        if (Showing is { } ad) Clicked?.Invoke(ad.Kind, ad.UnitId);
    }

    /// <inheritdoc/>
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
