using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// What the ads and analytics cost: a frame of the first level with the banner up and an interstitial card
/// over it (the network, the cards and the analytics log all advancing), and a second of analytics events
/// written to the file in one batch.
/// </summary>
[MemoryDiagnoser]
public class AdsBench
{
    private const int MeasuredFrames = 600;
    private const int EventsPerBatch = 200;

    private HeadlessHost _host = null!;
    private AnalyticsLog _log = null!;
    private string _dir = "";
    private readonly KeyValuePair<string, object>[] _properties = [new("level_id", 4), new("booster_name", "Mina")];

    [IterationSetup(Target = nameof(FrameUnderAnAd))]
    public void ShowAnAd()
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList() });
        _host.World.Boot();
        var run = _host.Run;
        run.Until(() => _host.World.Services.AdScreen!.BannerVisible && ADController.Instance.CanShowInterstitial(), 1200, "the banner and an interstitial");
        ADController.Instance.ShowInterstitial();
        run.Frame();
    }

    [IterationCleanup(Target = nameof(FrameUnderAnAd))]
    public void EndTheGame() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    [InvocationCount(1)]
    public void FrameUnderAnAd()
    {
        for (var i = 0; i < MeasuredFrames; i++) _host.World.Step(FrameDriver.FrameTime);
    }

    [GlobalSetup(Target = nameof(OneBatchOfEvents))]
    public void OpenTheLog()
    {
        _dir = Path.Combine(Path.GetTempPath(), $"slayer-bench-analytics-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_dir);
        _log = AnalyticsLog.Open(_dir);
    }

    [GlobalCleanup(Target = nameof(OneBatchOfEvents))]
    public void RemoveTheLog() => Directory.Delete(_dir, recursive: true);

    [Benchmark(OperationsPerInvoke = EventsPerBatch)]
    public void OneBatchOfEvents()
    {
        for (var i = 0; i < EventsPerBatch; i++) _log.Deliver("events", "used_booster", _properties);
        _log.Flush();
    }
}
