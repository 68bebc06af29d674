using System.Numerics;
using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// One frame of play on the busiest layout (the last level file) with the autoplay bot, with no trap kind open
/// or with every kind placed once the chase is on: both crossbow turrets, the mines and the bear traps beside
/// survivors, and the hypnosis trap, whose killer then hunts. Trap damage is cut to a scratch so the level
/// stays in play through the measured ten seconds; turrets get ammunition to fire throughout.
/// </summary>
public class TrapBench : ChaseBench
{
    [Params(false, true)]
    public bool Traps;

    [GlobalSetup]
    public void ReadLevels() => Layouts = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);

    protected override void BeforePlay()
    {
        var traps = SLS.Data.Traps;
        foreach (var open in traps.OpenTraps) open.Value = Traps;
        traps.BowAmmo.Value = 1000;
        traps.BowDamage.Value = traps.MinaDamage.Value = traps.TrapDamage.Value = 0.01f;
    }

    protected override void Prepare()
    {
        if (Traps) PlaceEveryKind();
    }

    /// <summary>Every trap left to place, each landing beside a survivor in turn.</summary>
    private static void PlaceEveryKind()
    {
        var spawner = TrapSpawner.Instance;
        var survivors = LevelComtroler.Instance.GetSurvivor;
        var point = spawner._spawnPoint;
        var turn = 0;
        for (var kind = 0; kind < spawner.GetTrapCount.Length; kind++)
        {
            while (spawner.GetTrapCount[kind] > 0)
            {
                var near = survivors[turn++ % survivors.Count].transform.position;
                point.SetParent(null, false);
                point.position = near + new Vector3(1.5f, 0, -TrapSpawner.PlaceAhead);
                point.rotation = Quaternion.Identity;
                spawner.SpawnTrap(kind);
            }
        }
    }
}
