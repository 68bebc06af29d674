namespace SlayerCamp.Engine.Services;

/// <summary>
/// A full-screen ad on the screen. An interstitial may be closed once <see cref="CloseAfter"/> seconds have
/// passed; a rewarded video may be closed at any time but pays only after <see cref="RewardAfter"/> seconds.
/// </summary>
public sealed class FullScreenAd
{
    /// <summary>An ad of <paramref name="kind"/> from unit <paramref name="unitId"/>, shown at game time <paramref name="shownAt"/> (seconds); the two delays are in seconds from then.</summary>
    public FullScreenAd(AdKind kind, string unitId, double shownAt, float closeAfter, float rewardAfter)
    {
        Kind = kind;
        UnitId = unitId;
        ShownAt = shownAt;
        CloseAfter = closeAfter;
        RewardAfter = rewardAfter;
    }

    /// <summary>Interstitial or rewarded.</summary>
    public AdKind Kind { get; }
    /// <summary>The ad unit it was loaded for (may be empty).</summary>
    public string UnitId { get; }
    /// <summary>Game time, in seconds, at which it came on the screen.</summary>
    public double ShownAt { get; }
    /// <summary>Seconds after showing before an interstitial may be closed.</summary>
    public float CloseAfter { get; }
    /// <summary>Seconds after showing before a rewarded video pays.</summary>
    public float RewardAfter { get; }

    /// <summary>Set when a rewarded video has paid its reward.</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>Whether the close control works at game time <paramref name="now"/>: a rewarded video always (paying nothing early), an interstitial once <see cref="CloseAfter"/> has passed.</summary>
    public bool CanClose(double now) => Kind == AdKind.Rewarded || now - ShownAt >= CloseAfter;

    /// <summary>Seconds left until the close control appears (interstitial) or the reward is paid (rewarded).</summary>
    public float SecondsLeft(double now) =>
        MathF.Max(0f, (float)(ShownAt + (Kind == AdKind.Rewarded ? RewardAfter : CloseAfter) - now));
}
