namespace SlayerCamp.Game;

/// <summary>
/// What the three ad loaders share: their ad unit, the failed-load counter and the back-off before the
/// next try (2^min(6, attempts) seconds: 2, 4, 8, 16, 32, then 64 for ever).
/// </summary>
public abstract class AppLovinLoader
{
    public const int MaxBackOffPower = 6;

    protected readonly AppLovinHelper _appLovinHelper;
    protected readonly IAdNetwork _network;
    public int _retryAttempt;

    protected AppLovinLoader(AppLovinHelper helper, AdKind kind, string unitId)
    {
        _appLovinHelper = helper;
        _network = helper.Network;
        Kind = kind;
        UnitId = unitId ?? "";
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public LoaderState State { get; protected set; } = LoaderState.Loading;

    /// <summary>Game time of the next try while waiting out a back-off.</summary>
    public float NextRetryTime { get; private set; }

    public static float BackOffSeconds(int attempt) => MathF.Pow(2, Math.Min(MaxBackOffPower, attempt));

    /// <summary>Whether a network event is about this loader's ad.</summary>
    protected bool IsMine(AdKind kind, string unitId) => kind == Kind && unitId == UnitId;

    /// <summary>Counts a failed load and runs <paramref name="again"/> once the back-off has passed.</summary>
    protected void RetryAfterBackOff(Action again)
    {
        _retryAttempt += 1;
        var delay = BackOffSeconds(_retryAttempt);
        State = LoaderState.Waiting;
        NextRetryTime = Time.time + delay;
        CoroutineTemplate.WaitAndDoCoroutine(_appLovinHelper, delay, again);
    }
}
