namespace SlayerCamp.Engine;

/// <summary>
/// A full-screen ad on the screen. An interstitial may be closed once <see cref="CloseAfter"/> seconds have
/// passed; a rewarded video may be closed at any time but pays only after <see cref="RewardAfter"/> seconds.
/// </summary>
public sealed class FullScreenAd
{
    public FullScreenAd(AdKind kind, string unitId, double shownAt, float closeAfter, float rewardAfter)
    {
        Kind = kind;
        UnitId = unitId;
        ShownAt = shownAt;
        CloseAfter = closeAfter;
        RewardAfter = rewardAfter;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public double ShownAt { get; }
    public float CloseAfter { get; }
    public float RewardAfter { get; }

    /// <summary>Set when a rewarded video has paid its reward.</summary>
    public bool Rewarded { get; internal set; }

    public bool CanClose(double now) => Kind == AdKind.Rewarded || now - ShownAt >= CloseAfter;

    /// <summary>Seconds left until the close control appears (interstitial) or the reward is paid (rewarded).</summary>
    public float SecondsLeft(double now) =>
        MathF.Max(0f, (float)(ShownAt + (Kind == AdKind.Rewarded ? RewardAfter : CloseAfter) - now));
}
