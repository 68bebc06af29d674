using Game.Tests.level;

namespace Game.Tests.traps;

/// <summary>
/// A hand-built level (<see cref="LevelFixture"/>) with the trap spawner, the real trap templates and the
/// trap bar, and the analytics sender, whose events the world's analytics log keeps; the spawner's point is parked where a test
/// asks. Trap kinds open as the test says.
/// </summary>
public sealed class TrapFixture : IDisposable
{
    public static readonly bool[] OnlyBearTrap = [true, false, false, false];
    public static readonly bool[] AllOpen = [true, true, true, true];

    public TrapFixture(Action<LevelFixture>? cast = null, bool[]? open = null, int[]? upgrades = null, Action<TrapSpawner>? spawnerSetup = null)
    {
        Level = new LevelFixture(l =>
        {
            new GameObject("AmplitudeHelper").AddComponent<AmplitudeHelper>();
            Spawner = new GameObject("Traps").AddComponent<TrapSpawner>();
            Spawner._spawnPoint = new GameObject("TrapSpawnPoint").transform;
            Spawner._trap = TrapPrefabs.All(Spawner.transform);
            spawnerSetup?.Invoke(Spawner);
            Bar = TrapBar.Create(Spawner);
            l.Level._trapUI = Bar;
            cast?.Invoke(l);
        }, upgrades, beforeStart: _ =>
        {
            var kinds = open ?? OnlyBearTrap;
            for (var i = 0; i < kinds.Length; i++) SLS.Data.Traps.OpenTraps[i].Value = kinds[i];
        });
    }

    public LevelFixture Level { get; }
    public TrapSpawner Spawner { get; private set; } = null!;
    public TrapUI Bar { get; private set; } = null!;
    public FrameDriver Run => Level.Run;
    public World World => Level.World;

    /// <summary>Places a trap of a kind through the spawner so that it lands on <paramref name="at"/>; returns it.</summary>
    public GameObject Place(int kind, Vector3 at)
    {
        Spawner._spawnPoint.position = at - TrapSpawner.PlaceAhead * Vector3.UnitZ;
        Spawner._spawnPoint.rotation = Quaternion.Identity;
        var before = Spawner.transform.childCount;
        Spawner.SpawnTrap(kind);
        Assert.Equal(before + 1, Spawner.transform.childCount);
        return Spawner.transform.GetChild(before).gameObject;
    }

    public void Dispose() => Level.Dispose();
}
