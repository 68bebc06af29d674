namespace Game.Tests.content;

/// <summary>
/// The real game with every trap kind open, played by the autoplay bot through the trap bar's buttons: each
/// kind it places must catch, blast, shoot or convert a survivor in that level.
/// </summary>
public sealed class TrapPlayTests : IDisposable
{
    /// <summary>A bolt stops up to a stride of its flight past the survivor's feet, where the survivor is placed.</summary>
    private const float BoltReach = 3f;

    private readonly RealGame _game = new(hunting: true);
    private readonly Dictionary<Survivor, float> _health = new();
    private readonly HashSet<EngineObject> _spent = new();
    private readonly bool[] _paid = new bool[4];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void The_bot_places_every_open_kind_and_each_one_hits_a_survivor(int counter)
    {
        SLS.Data.Game.Level.Value = counter;
        foreach (var open in SLS.Data.Traps.OpenTraps) open.Value = true;
        // The level plays from a random state of its own, so what the menus before it draw leaves it as it is.
        GameC.Instance.OnLevelStartLoading += _ => _game.World.Rng.Reseed(_game.World.Rng.Seed);
        for (var frame = 0; frame < 60 * 120 && !(LevelComtroler.HasInstance && LevelComtroler.Instance.isEnd); frame++)
        {
            Remember();
            _game.Frame();
            Observe();
        }

        Assert.True(LevelComtroler.Instance.isEnd, "the level did not end within two minutes");
        var placed = TrapSpawner.Instance.GetTrapCount.Select((left, i) => new[] { 5, 3, 2, 1 }[i] - left).ToArray();
        Assert.All(placed, n => Assert.True(n > 0, $"placed per kind: {string.Join(", ", placed)}"));
        Assert.True(_paid.All(p => p), $"kinds that hit: {string.Join(", ", _paid)}; placed: {string.Join(", ", placed)}");
    }

    private void Remember()
    {
        _health.Clear();
        if (!LevelComtroler.HasInstance) return;
        foreach (var s in LevelComtroler.Instance.GetSurvivor) _health[s] = s.GetHealth;
    }

    private void Observe()
    {
        if (!TrapSpawner.HasInstance) return;
        var traps = TrapSpawner.Instance;
        foreach (var trap in traps.GetComponentsInChildren<Trap>(includeInactive: true))
        {
            if (trap is Mina mina)
            {
                if (!mina.gameObject.activeSelf && _spent.Add(mina) && HurtNear(mina.transform.position, mina.radius)) _paid[1] = true;
            }
        }
        foreach (var s in EngineObject.FindObjectsOfType<Survivor>(includeInactive: true))
            if (s.inTrap) _paid[0] = true;
        foreach (var bolt in traps.GetComponentsInChildren<DestroyBolt>(includeInactive: true))
            if (!bolt.gameObject.activeSelf && _spent.Add(bolt) && HurtNear(bolt.transform.position, BoltReach)) _paid[2] = true;
        if (EngineObject.FindObjectsOfType<Killer>().Any(k => k.enabled)) _paid[3] = true;
    }

    private bool HurtNear(Vector3 at, float radius) =>
        _health.Any(p => p.Key.GetHealth < p.Value && Vector3.Distance(p.Key.transform.position, at) < radius);
}
