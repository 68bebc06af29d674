namespace Game.Tests.level;

/// <summary>
/// A level world: the game-wide singletons the referee calls, a Slayer on a rigid body with a recording
/// animator, a joystick, a shaken virtual camera, a flat navigation ground, the exit and whatever survivors,
/// generators and flee points a test adds while the level is being built. Survivors and generators are
/// the game's own prefabs; only the survivors' animation controller is swapped for a recording one (the
/// real controllers have tests of their own), so tests see every trigger the game asks for.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public static readonly string[] SlayerTriggers = ["Rage", "Hit", "Win", "Lose"];
    public static readonly string[] SurvivorTriggers = ["Hit", "inTrap", "startFix", "stopFix"];

    private readonly HeadlessHost _host;
    private readonly Transform _levelRoot;

    public LevelFixture(Action<LevelFixture>? cast = null, int[]? upgrades = null, int coins = 0, Action<LevelFixture>? beforeStart = null)
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, Preferences = PreferencesStore.InMemory(), ScreenWidth = 720, ScreenHeight = 1280 });
        Saw.damage = 0;
        AnimatorEventSlayer.waponDamage = 0;
        NavMeshSurface ground;
        using (World.BeginConstruction())
        {
            GameLayers.Configure();
            _levelRoot = new GameObject("Level").transform;
            BuildServices();
            Level = new GameObject("LevelComtroler").AddComponent<LevelComtroler>();
            Coins = new GameObject("CoinControler").AddComponent<CoinControler>();
            (Canvas, Joystick) = LevelRig.Input();
            (Camera, Shaker) = LevelRig.Camera();
            (Slayer, SlayerBody, SlayerLog) = LevelRig.Slayer();
            ground = new GameObject("Ground").AddComponent<NavMeshSurface>();
            ground.size = new Vector2(200, 200);
            Level._slayer = Slayer;
            Level._exit = new GameObject("Exit").transform;
            Level._exit.position = new Vector3(0, 0, 60);
            cast?.Invoke(this);
        }
        ground.BuildNavMesh();
        if (upgrades is not null) upgrades.CopyTo(SLS.Data.Slayer.UpgradeLvl, 0);
        SLS.Data.Game.Coins.Value = coins;
        GameC.Instance.OnLevelEnd += win => LevelEnds.Add((win, World.Clock.Now));
        Level.OnLevelEnd += () => RefereeEnds++;
        beforeStart?.Invoke(this);
        Run.Frame();
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public LevelComtroler Level { get; }
    public CoinControler Coins { get; }
    public SlayerMove Slayer { get; private set; } = null!;
    public Rigidbody SlayerBody { get; private set; } = null!;
    public TriggerLog SlayerLog { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public CinemaScreenShaker Shaker { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public GameObject Canvas { get; private set; } = null!;

    /// <summary>Game-level ends heard from the game controller, with the game time they came at.</summary>
    public List<(bool Win, double At)> LevelEnds { get; } = new();

    /// <summary>How often the referee raised its own end event.</summary>
    public int RefereeEnds { get; private set; }

    /// <summary>
    /// The balance in memory, which can differ from the one written to preferences while a level
    /// runs.
    /// </summary>
    public int SavedCoins => SLS.Data.Game.Coins.Value;

    public double Now => World.Clock.Now;

    private void BuildServices()
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        new GameObject("GameC").AddComponent<GameC>();
        new GameObject("LevelsController").AddComponent<LevelsController>();
        new GameObject("MenuUI").AddComponent<MenuUI>();
        new GameObject("ADController").AddComponent<ADController>();
        new GameObject("ReportEvent").AddComponent<ReportEvent>();
    }

    /// <summary>Puts the Slayer somewhere at once, body and transform.</summary>
    public void PlaceSlayer(Vector3 position)
    {
        Slayer.transform.position = position;
        // Without this the speed from before would carry the Slayer away from its new place.
        SlayerBody.velocity = Vector3.Zero;
    }

    public SurvivorParts AddSurvivor(Vector3 position)
    {
        // The count before adding is the survivor's index, which keeps it equal to its place in
        // the referee's list. Drawn names are matched by that index.
        var survivor = SurvivorPrefab.Create(position, Level._survivors.Count, new LevelLayout().SurvivorSpeed, _levelRoot);
        var animator = survivor._animator!;
        animator.controller = TriggerLog.Controller("Survivor", SurvivorTriggers, floats: ["RunSpeed"], bools: ["LowHealth"]);
        var log = animator.gameObject.AddComponent<TriggerLog>();
        Level._survivors.Add(survivor);
        // Takes the first ragdoll body and the first collider, so the prefab must have at least
        // one of each.
        return new SurvivorParts(survivor, log, animator, survivor._regDoll[0], survivor._colliders[0], survivor._healthBar!, survivor._nameText!);
    }

    /// <summary>
    /// The default goal of 100 takes one survivor 40 seconds; a goal of 1 takes under a second and
    /// suits tests that only need a finished repair.
    /// </summary>
    public Generator AddGenerator(Vector3 position, float fullFix = 100)
    {
        var generator = GeneratorPrefab.Create(position, _levelRoot, pointer: null);
        generator._fullFix = fullFix;
        Level._generators.Add(generator);
        return generator;
    }

    public Transform AddSafePoint(Vector3 position)
    {
        var t = new GameObject("SafePoint").transform;
        t.position = position;
        Level._SafePoint.Add(t);
        return t;
    }

    public void Dispose() => _host.Dispose();
}

public sealed record SurvivorParts(
    Survivor Survivor, TriggerLog Log, Animator Animator, Rigidbody Ragdoll, Collider Collider, HealthBar HealthBar, NameBar NameBar)
{
    public Transform transform => Survivor.transform;
}
