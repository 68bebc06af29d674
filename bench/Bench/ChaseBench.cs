using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// Base of the level-play benches: each iteration starts a fresh chase on the bench's layouts (the last one is
/// played), lets the deriving bench prepare it, then measures the next ten seconds of play a frame at a time:
/// the bot's steering plus one world step of 1/60 s.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(10)]
public abstract class ChaseBench
{
    private const int MeasuredFrames = 600;
    private const int ChaseFrames = 120;

    private Chase _chase = null!;

    /// <summary>The build list's level layouts; set by the deriving bench's global setup.</summary>
    protected IReadOnlyList<LevelLayout> Layouts { get; set; } = [];

    /// <summary>Saved-state tweaks before the level loads.</summary>
    protected virtual void BeforePlay()
    {
    }

    /// <summary>What to do once the chase is on, before measuring.</summary>
    protected virtual void Prepare()
    {
    }

    [IterationSetup]
    public void StartTheChase()
    {
        _chase = new Chase(Layouts, ChaseFrames, BeforePlay);
        Prepare();
        _chase.EnsureInPlay();
    }

    [IterationCleanup]
    public void EndTheGame() => _chase.Dispose();

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void PlayFrame()
    {
        for (var i = 0; i < MeasuredFrames; i++) _chase.Frame();
    }
}
