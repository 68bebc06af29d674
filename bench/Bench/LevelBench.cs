using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// One frame of level play on the busiest layout (the last level file), driven by the autoplay bot:
/// the bot's steering plus one world step of 1/60 s. Each iteration boots a fresh game, plays until the
/// chase has been on for a while (survivors running to generators, repairing, fleeing), then measures
/// the next ten seconds of play. Survivors: the shipped layout (0), or the same layout with extra
/// standing points spread on free ground.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(10)]
public class LevelBench
{
    private const int MeasuredFrames = 600;

    /// <summary>Survivors on the level; 0 plays it as shipped.</summary>
    [Params(0, 50, 200)]
    public int Survivors;

    private IReadOnlyList<LevelLayout> _layouts = [];
    private Chase _chase = null!;

    [GlobalSetup]
    public void ReadLevels() => _layouts = CrowdedLevel.Layouts(Survivors);

    [IterationSetup]
    public void StartTheChase() => _chase = Chase.Start(_layouts);

    [IterationCleanup]
    public void EndTheGame() => _chase.Dispose();

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void PlayFrame()
    {
        for (var i = 0; i < MeasuredFrames; i++) _chase.Frame();
    }
}
