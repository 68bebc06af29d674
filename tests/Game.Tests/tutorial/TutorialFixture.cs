using Game.Tests.level;

namespace Game.Tests.tutorial;

/// <summary>
/// A tutorial level world: the game-wide singletons and the analytics sender, the tutorial referee with a Slayer on a
/// rigid body and a recording animator, a joystick, a shaken virtual camera, a flat navigation ground, and whatever
/// tutorial survivors, generators and gates a test adds while the level is built. Survivors and generators are the
/// game's own; the survivors' animation controller is a recording one.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Transform _root;

    public TutorialFixture(Action<TutorialFixture>? cast = null, bool tutorialShown = false, int income = 0)
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, Preferences = PreferencesStore.InMemory(), ScreenWidth = 720, ScreenHeight = 1280 });
        Saw.damage = 0;
        NavMeshSurface ground;
        using (World.BeginConstruction())
        {
            GameLayers.Configure();
            _root = new GameObject("Level").transform;
            new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
            new GameObject("GameC").AddComponent<GameC>();
            new GameObject("LevelsController").AddComponent<LevelsController>();
            new GameObject("MenuUI").AddComponent<MenuUI>();
            new GameObject("ADController").AddComponent<ADController>();
            new GameObject("ReportEvent").AddComponent<ReportEvent>();
            new GameObject("AmplitudeHelper").AddComponent<AmplitudeHelper>();
            Coins = new GameObject("CoinControler").AddComponent<CoinControler>();
            Tutorial = new GameObject("TutorialControler").AddComponent<TutorialControler>();
            Joystick = LevelRig.Input().Joystick;
            Shaker = LevelRig.Camera().Shaker;
            (Slayer, _, SlayerLog) = LevelRig.Slayer();
            ground = new GameObject("Ground").AddComponent<NavMeshSurface>();
            ground.size = new Vector2(200, 200);
            Tutorial._slayer = Slayer;
            SafePoint = Marker("SafePoint", new Vector3(-10, 0, 10));
            Tutorial._SafePointStage1 = [SafePoint];
            cast?.Invoke(this);
        }
        ground.BuildNavMesh();
        SLS.Data.Game.TutorialShown.Value = tutorialShown;
        SLS.Data.Slayer.UpgradeLvl[2] = income;
        GameC.Instance.OnLevelEnd += win => LevelEnds.Add(win);
        GameC.Instance.OnLevelStartLoading += Loads.Add;
        Tutorial.OnLevelEnd += () => RefereeEnds++;
        // Past the game controller's start, which loads the level of the saved counter.
        Run.Frames(2);
        Loads.Clear();
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public TutorialControler Tutorial { get; }
    public CoinControler Coins { get; }
    public SlayerMove Slayer { get; private set; } = null!;
    public TriggerLog SlayerLog { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public CinemaScreenShaker Shaker { get; private set; } = null!;
    public Transform SafePoint { get; }

    public List<bool> LevelEnds { get; } = new();

    /// <summary>Counters of the levels the game started loading since the fixture was built.</summary>
    public List<int> Loads { get; } = new();

    public int RefereeEnds { get; private set; }

    /// <summary>The named events sent so far, in order, each with its "number" property when it has one.</summary>
    public List<string> Events => World.Services.Analytics.Delivered
        .Where(r => r.Service == LocalEventAnalytics.Service)
        .Select(r => r.Properties.FirstOrDefault(p => p.Key == "number") is { Key: not null } n ? $"{r.Name} {n.Value}" : r.Name)
        .ToList();

    public Transform Marker(string name, Vector3 position)
    {
        var t = new GameObject(name, _root).transform;
        t.position = position;
        return t;
    }

    public MoveUpDown AddGate(Vector3 position)
    {
        var gate = new GameObject("Gate", _root).AddComponent<MoveUpDown>();
        gate.transform.position = position;
        gate.Move = new Vector3(0, 1.2f, 0);
        gate.duration = TutorialTuning.GateTime;
        return gate;
    }

    public (TutorialSurviver Survivor, TriggerLog Log) AddSurvivor(Vector3 position, MoveUpDown? gate = null)
    {
        var survivor = SurvivorPrefab.CreateTutorial(position, Tutorial._survivors.Count, new LevelLayout().SurvivorSpeed, _root, gate);
        survivor._animator!.controller = TriggerLog.Controller("Survivor", LevelFixture.SurvivorTriggers, floats: ["RunSpeed"], bools: ["LowHealth"]);
        var log = survivor._animator.gameObject.AddComponent<TriggerLog>();
        Tutorial._survivors.Add(survivor);
        return (survivor, log);
    }

    public TutorialGenerator AddGenerator(Vector3 position, float progress, MoveUpDown gate, Transform next, TutorialPointer? pointer = null)
    {
        var generator = GeneratorPrefab.CreateTutorial(position, _root, pointer);
        generator._fixProgres = progress;
        generator.isFixed = progress >= generator._fullFix;
        generator._gate = gate;
        generator._nextDestinetion = next;
        return generator;
    }

    /// <summary>Puts the Slayer somewhere at once, body and transform.</summary>
    public void PlaceSlayer(Vector3 position)
    {
        Slayer.transform.position = position;
        Slayer.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
    }

    public void Dispose() => _host.Dispose();
}
