using SlayerCamp.Game;

namespace Bench;

/// <summary>The shipped layouts with the busiest one (the last) crowded with extra survivors on free ground.</summary>
public static class CrowdedLevel
{
    private const float GridStep = 1f;
    private const float Clearance = 1f;
    private const float CampMargin = 2f;

    /// <summary>Every shipped layout, the last one with <paramref name="survivors"/> survivors (0: as shipped).</summary>
    public static IReadOnlyList<LevelLayout> Layouts(int survivors)
    {
        var shipped = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
        return [.. shipped.SkipLast(1), Crowded(shipped[^1], survivors)];
    }

    /// <summary>The layout with extra survivor points on a grid over free ground, spread evenly through it.</summary>
    public static LevelLayout Crowded(LevelLayout layout, int count)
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
