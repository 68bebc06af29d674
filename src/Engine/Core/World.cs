namespace SlayerCamp.Engine;

/// <summary>Settings of a new world.</summary>
public sealed record WorldOptions
{
    /// <summary>Scene builders by build index; index 0 is the persistent scene. Empty by default.</summary>
    public IReadOnlyList<SceneDefinition> BuildList { get; init; } = Array.Empty<SceneDefinition>();
    /// <summary>Seed of the world's random source: the same seed, options and input give the same run.</summary>
    public int Seed { get; init; }
    /// <summary>The preferences store to use; null gives an in-memory store that writes nothing to disk.</summary>
    public PreferencesStore? Preferences { get; init; }
    /// <summary>Width of the drawing surface in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Let script exceptions escape instead of logging them (tests).</summary>
    public bool RethrowScriptErrors { get; init; }
}

/// <summary>
/// One running game: its scenes, objects, clock, random source, input, log and services. Frame order:
/// input (fed by the host) → finished scene operations → Start → input handling → fixed steps (FixedUpdate, physics,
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

    /// <summary>Creates a world with the given options (defaults when null): an empty loaded-scene list, a fresh clock, input and log, and the build list ready to load.</summary>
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
    }

    /// <summary>The world of this thread (the one created or entered last).</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    internal static World? CurrentOrNull => _current;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void Enter() => _current = this;

    /// <summary>Game time of the world: frame and fixed-step times and counts.</summary>
    public GameClock Clock { get; }
    /// <summary>The world's seeded random source, behind the static Random.</summary>
    public RandomSource Rng { get; }
    /// <summary>This frame's keys, pointer and stick, fed by the host.</summary>
    public InputState Input { get; }
    /// <summary>The world's log: recent lines and sinks that receive each new line.</summary>
    public LogBook Log { get; }
    /// <summary>Loading, unloading and listing scenes.</summary>
    public SceneService Scenes { get; }
    /// <summary>The running routines and delayed calls.</summary>
    public RoutineRunner Routines { get; }
    /// <summary>The key-value store of the player's saved settings and progress.</summary>
    public PreferencesStore Preferences { get; }
    internal Lifecycle Lifecycle { get; }
    /// <summary>Whether script exceptions escape the frame instead of being logged (tests).</summary>
    public bool RethrowScriptErrors { get; }
    /// <summary>Width of the drawing surface in pixels; the host updates it when the window is resized.</summary>
    public int ScreenWidth { get; set; }
    /// <summary>Height of the drawing surface in pixels; the host updates it when the window is resized.</summary>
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

    /// <summary>The service of type T if it was already created, or null; never creates one.</summary>
    public T? FindSystem<T>() where T : WorldSystem => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Per-world slot for game-wide singletons, keyed by type.</summary>
    public object? GetSingleton(Type type) => _singletons.GetValueOrDefault(type);

    /// <summary>Sets the per-world singleton of <paramref name="type"/>; null clears the slot.</summary>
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
    public void Shutdown() => Preferences.Flush();

    /// <summary>Flushes preferences, disposes the services and, if this world is current, leaves no world current.</summary>
    public void Dispose()
    {
        Shutdown();
        foreach (var system in _systems.Values) (system as IDisposable)?.Dispose();
        if (_current == this) _current = null;
    }
}
