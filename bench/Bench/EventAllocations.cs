using System.Numerics;
using SlayerCamp.Game;

namespace Bench;

/// <summary>
/// Bytes allocated by single events of play on the busiest shipped level, each against the same frames of a run without
/// it (a run is a pure function of its seed and input, so the two differ by the event alone): a trap of each kind dropped
/// away from everyone, a crossbow turret dropped beside a survivor (its shots), a coin change, a save, a routine
/// started, a survivor hit and a survivor killed (its ragdoll let go, its coins paid). Every run is played once to
/// warm up and once to measure, so costs of a first call are left out.
/// Run with: dotnet run -c Release --project bench/Bench -- --events
/// </summary>
public static class EventAllocations
{
    private const int Lead = 60;
    private const int After = 120;
    private const int WarmPasses = 3;
    private static readonly Vector3 Faraway = new(500, 0, 500);

    private sealed record Event(string Name, Action Act, bool BesideASurvivor = false);

    private static readonly Event[] Events =
    [
        new("bear trap dropped", () => TrapSpawner.Instance.SpawnTrap(0)),
        new("mine dropped", () => TrapSpawner.Instance.SpawnTrap(1)),
        new("crossbow turret dropped", () => TrapSpawner.Instance.SpawnTrap(2)),
        new("hypnosis trap dropped", () => TrapSpawner.Instance.SpawnTrap(3)),
        new("crossbow turret shooting", () => TrapSpawner.Instance.SpawnTrap(2), BesideASurvivor: true),
        new("coins earned", () => CoinControler.Instance.Coin(5)),
        new("state saved", SLS.Save),
        new("routine started", () => TrapSpawner.Instance.StartCoroutine(OneFrame())),
        new("survivor hit", () => LevelComtroler.Instance.GetSurvivor[0].Hit(1f, force: true)),
        new("survivor killed", () => LevelComtroler.Instance.GetSurvivor[0].Hit(float.MaxValue, force: true)),
    ];

    public static int Run()
    {
        // Code is compiled again, better, after its first calls and in the background: the first passes let that settle.
        for (var pass = 0; pass < WarmPasses; pass++)
            foreach (var e in Events) Play(e, out _);
        foreach (var e in Events)
        {
            var control = Play(null, out _);
            var run = Play(e, out var call);
            long after = 0;
            var differing = 0;
            for (var i = Lead; i < run.Length; i++)
            {
                after += run[i] - control[i];
                if (run[i] != control[i]) differing++;
            }
            Console.WriteLine($"{e.Name,-26} {call,6} B in the call, {after,6} B more over the {After} frames after (in {differing} frames)");
        }
        return 0;
    }

    /// <summary>Bytes allocated in each frame of a chase with every trap kind open, the event (if any) just before frame <see cref="Lead"/>.</summary>
    private static long[] Play(Event? e, out long callBytes)
    {
        using var chase = new Chase(CrowdedLevel.Layouts(0), beforePlay: () =>
        {
            foreach (var open in SLS.Data.Traps.OpenTraps) open.Value = true;
        });
        // Off the map, so the traps the bot drops land where nobody goes, in every run alike.
        var point = TrapSpawner.Instance._spawnPoint;
        point.SetParent(null, false);
        point.rotation = Quaternion.Identity;
        point.position = Faraway;
        var bytes = new long[Lead + After];
        callBytes = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (i == Lead && e is not null)
            {
                if (e.BesideASurvivor) point.position = LevelComtroler.Instance.GetSurvivor[0].transform.position + new Vector3(2, 0, -TrapSpawner.PlaceAhead);
                e.Act();
                callBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                point.position = Faraway;
            }
            chase.Frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before - (i == Lead ? callBytes : 0);
        }
        return bytes;
    }

    private static System.Collections.IEnumerator OneFrame()
    {
        yield return null;
    }
}
