using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// One frame of level play on the busiest layout (the last level file), driven by the autoplay bot, while the
/// chase is on (survivors running to generators, repairing, fleeing). Survivors: the shipped layout (0), or
/// the same layout with extra standing points spread on free ground.
/// </summary>
public class LevelBench : ChaseBench
{
    private const float GridStep = 1f;
    private const float Clearance = 1f;
    private const float CampMargin = 2f;

    /// <summary>Survivors on the level; 0 plays it as shipped.</summary>
    [Params(0, 50, 200)]
    public int Survivors;

    [GlobalSetup]
    public void ReadLevels()
    {
        var shipped = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
        Layouts = [.. shipped.SkipLast(1), Crowded(shipped[^1], Survivors)];
    }

    /// <summary>The layout with extra survivor points on a grid over free ground, spread evenly through it.</summary>
    private static LevelLayout Crowded(LevelLayout layout, int count)
    {
        var extra = count - layout.SurvivorPoints.Length;
        if (count == 0) return layout;
        if (extra < 0) throw new ArgumentOutOfRangeException(nameof(count), $"the layout already has {layout.SurvivorPoints.Length} survivor points");
        var free = FreeGround(layout).ToList();
        if (free.Count < extra) throw new ArgumentOutOfRangeException(nameof(count), $"only {free.Count} free places on '{layout.Name}'");
        var added = Enumerable.Range(0, extra).Select(i => free[i * free.Count / extra]);
        return layout with { SurvivorPoints = [.. layout.SurvivorPoints, .. added] };
    }

    private static IEnumerable<float[]> FreeGround(LevelLayout layout)
    {
        var halfW = layout.Ground.Width / 2 - Clearance;
        var halfD = layout.Ground.Depth / 2 - Clearance;
        for (var z = -halfD; z <= halfD; z += GridStep)
            for (var x = -halfW; x <= halfW; x += GridStep)
                if (IsFree(layout, x, z)) yield return [x, z];
    }

    /// <summary>Clear of walls by the clearance every way, outside the camp, and away from props, generators and the shipped points.</summary>
    private static bool IsFree(LevelLayout layout, float x, float z)
    {
        float[][] around = [[x, z], [x - Clearance, z], [x + Clearance, z], [x, z - Clearance], [x, z + Clearance]];
        if (LevelLayoutValidator.FirstFault(layout with { SurvivorPoints = around }) is not null) return false;
        var camp = layout.Camp;
        if (MathF.Abs(x - camp.Center[0]) < camp.Size[0] / 2 + CampMargin && MathF.Abs(z - camp.Center[1]) < camp.Size[1] / 2 + CampMargin) return false;
        static bool Near(float[] p, float x, float z, float r) => (p[0] - x) * (p[0] - x) + (p[1] - z) * (p[1] - z) < r * r;
        return !layout.Props.Any(p => Near(p.Position, x, z, 1.5f * p.Scale))
            && !layout.Generators.Any(g => Near(g, x, z, 1.5f))
            && !layout.SurvivorPoints.Any(s => Near(s, x, z, Clearance));
    }
}
