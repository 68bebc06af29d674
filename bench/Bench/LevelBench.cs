using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One frame of level play on the busiest layout (the last level file), driven by the autoplay bot, while the
/// chase is on (survivors running to generators, repairing, fleeing). Survivors: the shipped layout (0), or
/// the same layout with extra standing points spread on free ground.
/// </summary>
public class LevelBench : ChaseBench
{
    /// <summary>Survivors on the level; 0 plays it as shipped.</summary>
    [Params(0, 50, 200)]
    public int Survivors;

    [GlobalSetup]
    public void ReadLevels() => Layouts = CrowdedLevel.Layouts(Survivors);
}
