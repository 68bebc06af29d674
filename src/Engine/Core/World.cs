namespace SlayerCamp.Engine;

/// <summary>Settings of a new world.</summary>
public sealed record WorldOptions
{
    public IReadOnlyList<SceneDefinition> BuildList { get; init; } = Array.Empty<SceneDefinition>();
    public int Seed { get; init; }
    public PreferencesStore? Preferences { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Let script exceptions escape instead of logging them (tests).</summary>
    public bool RethrowScriptErrors { get; init; }

    /// <summary>How the local ad network fills, when no other network is given.</summary>
    public AdNetworkMode AdMode { get; init; }

    /// <summary>The ad network; the local stand-in in <see cref="AdMode"/> when null.</summary>
    public IAdNetwork? Ads { get; init; }

    /// <summary>Where analytics events go; kept in memory when null.</summary>
    public AnalyticsLog? Analytics { get; init; }
}

/// <summary>
/// One running game: its scenes, objects, clock, random source, input, log and services. Frame order:
/// input (fed by the host) → services (ad network, analytics batches) → finished scene operations → Start → input handling → fixed steps (FixedUpdate, physics,
/// fixed-step routines) → Update → navigation → routines → tweens → animation → particles →
/// LateUpdate → cameras → destruction → preferences flush.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? _current;

    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<Type, WorldSystem> _systems = new();
    // Each service's Run, bound once: binding it every frame would allocate.
    private readonly List<Action>[] _stages;
    private readonly Dictionary<Type, object> _singletons = new();
    private double _fixedAccumulator;
    private bool _objectsDirty;
    private readonly Action _advanceServices;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _current = this;
        _stages = Enumerable.Range(0, Enum.GetValues<FrameStage>().Length).Select(_ => new List<Action>()).ToArray();
        Clock = new GameClock();
        Rng = new RandomSource(options.Seed);
        Input = new InputState();
        Log = new LogBook();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneService(this, options.BuildList);
        Preferences = options.Preferences ?? PreferencesStore.InMemory();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        RethrowScriptErrors = options.RethrowScriptErrors;
        Services = new WorldServices(options);
        _advanceServices = () => Services.Advance(Clock.Now);
    }

    /// <summary>The world of this thread (the one created or entered last).</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    internal static World? CurrentOrNull => _current;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void Enter() => _current = this;

    public GameClock Clock { get; }
    public RandomSource Rng { get; }
    public InputState Input { get; }
    public LogBook Log { get; }
    public SceneService Scenes { get; }
    public RoutineRunner Routines { get; }
    public PreferencesStore Preferences { get; }
    public WorldServices Services { get; }
    internal Lifecycle Lifecycle { get; }
    public bool RethrowScriptErrors { get; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Frames per second the game asks for; the window host honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set when the game asks to quit; hosts stop after the frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Holds back Awake/OnEnable of new components until the returned scope is disposed.</summary>
    public IDisposable BeginConstruction()
    {
        Lifecycle.BeginConstruction();
        return new ConstructionScope(Lifecycle);
    }

    private sealed class ConstructionScope(Lifecycle lifecycle) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            lifecycle.EndConstruction();
        }
    }

    /// <summary>The service of type T, created and registered at its stage on first use.</summary>
    public T GetSystem<T>() where T : WorldSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var system = (T)Activator.CreateInstance(typeof(T), this)!;
        _systems[typeof(T)] = system;
        _stages[(int)system.Stage].Add(system.Run);
        return system;
    }

    public T? FindSystem<T>() where T : WorldSystem => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Per-world slot for game-wide singletons, keyed by type.</summary>
    public object? GetSingleton(Type type) => _singletons.GetValueOrDefault(type);

    public void SetSingleton(Type type, object? value)
    {
        if (value is null) _singletons.Remove(type);
        else _singletons[type] = value;
    }

    internal void RegisterObject(GameObject go) => _objects.Add(go);

    internal void UnregisterObject(GameObject go) => _objectsDirty = true;

    /// <summary>Live objects in creation order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        if (_objectsDirty)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _objectsDirty = false;
        }
        return _objects.ToArray();
    }

    internal void RequestDestroy(EngineObject obj) => Lifecycle.RequestDestroy(obj);

    /// <summary>Loads the scene at build index 0 (or the given one) at once: the start of a game.</summary>
    public Scene Boot(int buildIndex = 0)
    {
        Enter();
        return Scenes.LoadScene(buildIndex);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (headless hosts pass exactly 1/60).</summary>
    public void Step(float deltaTime)
    {
        Enter();
        var clock = Clock;
        clock.FrameCount++;
        clock.FrameDeltaTime = deltaTime;
        clock.DeltaTime = deltaTime;
        clock.Now += deltaTime;
        Lifecycle.Guard(SystemContext, _advanceServices);
        // A full-screen ad or panel of the services covers the game: the game below hears no keys and no stick.
        Input.Blocked = Services.AdScreen?.CoversScreen == true;

        Lifecycle.CompactLists();
        Scenes.ProcessQueue();
        Lifecycle.RunStarts();
        RunStage(FrameStage.Input);

        _fixedAccumulator += deltaTime;
        while (_fixedAccumulator + 1e-9 >= GameClock.FixedStep)
        {
            _fixedAccumulator -= GameClock.FixedStep;
            clock.FixedStepCount++;
            clock.FixedTime += GameClock.FixedStep;
            clock.InFixedStep = true;
            clock.DeltaTime = GameClock.FixedStep;
            Lifecycle.RunFixedUpdates();
            RunStage(FrameStage.Physics);
            Routines.RunFixed();
            clock.InFixedStep = false;
            clock.DeltaTime = deltaTime;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        RunStage(FrameStage.Navigation);
        Routines.RunFrame();
        RunStage(FrameStage.Tweens);
        RunStage(FrameStage.Animation);
        RunStage(FrameStage.Particles);
        Lifecycle.RunLateUpdates();
        RunStage(FrameStage.Cameras);
        Lifecycle.FlushDestroyed();
        Preferences.FlushIfDirty();
        Input.EndFrame();
    }

    private void RunStage(FrameStage stage)
    {
        var list = _stages[(int)stage];
        for (var i = 0; i < list.Count; i++) Lifecycle.Guard(SystemContext, list[i]);
    }

    private static readonly GameObjectlessContext SystemContext = new();

    private sealed class GameObjectlessContext : EngineObject
    {
        public GameObjectlessContext() => name = "engine";
    }

    /// <summary>Writes pending preferences; call when the game stops.</summary>
    public void Shutdown()
    {
        Services.Shutdown();
        Preferences.Flush();
    }

    public void Dispose()
    {
        Shutdown();
        foreach (var system in _systems.Values) (system as IDisposable)?.Dispose();
        if (_current == this) _current = null;
    }
}
