using BenchmarkDotNet.Attributes;
using SlayerCamp.Engine;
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
    private const int ChaseFrames = 120;
    private const int MaxSetupFrames = 1200;
    private const float GridStep = 1f;
    private const float Clearance = 1f;
    private const float CampMargin = 2f;

    /// <summary>Survivors on the level; 0 plays it as shipped.</summary>
    [Params(0, 50, 200)]
    public int Survivors;

    private IReadOnlyList<LevelLayout> _layouts = [];
    private HeadlessHost _host = null!;
    private SlayerBot _bot = null!;

    [GlobalSetup]
    public void ReadLevels()
    {
        var shipped = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
        _layouts = [.. shipped.SkipLast(1), Crowded(shipped[^1], Survivors)];
    }

    [IterationSetup]
    public void StartTheChase()
    {
        _host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(_layouts) });
        _host.World.Boot();
        SLS.Data.Game.Level.Value = _layouts.Count - 1;
        _bot = new SlayerBot(idle: false);
        var started = -1;
        for (var frame = 0; started < 0 || frame < started + ChaseFrames; frame++)
        {
            if (frame == MaxSetupFrames) throw new InvalidOperationException($"the chase did not start within {MaxSetupFrames} frames");
            Frame();
            if (started < 0 && LevelComtroler.HasInstance && LevelComtroler.Instance.GetSurvivor.Any(s => s._path.enabled)) started = frame;
        }
        if (LevelComtroler.Instance.GetSurvivor.Count == 0) throw new InvalidOperationException("the level ended before the measured frames");
    }

    [IterationCleanup]
    public void EndTheGame() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void PlayFrame()
    {
        for (var i = 0; i < MeasuredFrames; i++) Frame();
    }

    private void Frame()
    {
        _bot.Drive(_host.World);
        _host.World.Step(FrameDriver.FrameTime);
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
