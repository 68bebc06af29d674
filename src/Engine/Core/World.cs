using System.Diagnostics.CodeAnalysis;

namespace SlayerCamp.Engine.Core;

/// <summary>
/// One running game: its scenes, objects, clock, random source, input, log and services. Frame order:
/// input (fed by the host) → services (ad network, analytics batches) → finished scene operations → Start → input handling → fixed steps (FixedUpdate, physics,
/// fixed-step routines) → Update → navigation → routines → tweens → animation → particles →
/// LateUpdate → cameras → destruction → preferences flush.
/// </summary>
public sealed class World : IDisposable
{
    // The world entered last on this thread; hosts enter and leave it (Enter), nothing else sets it.
    [ThreadStatic] private static World? _current;

    private readonly List<GameObject> _objects = new();
    // Scratch of CountAsNew, kept: it runs whenever an object built ahead is placed.
    private readonly List<GameObject> _renewed = new();
    private readonly Dictionary<Type, WorldSystem> _systems = new();
    // Each service's Run, bound once: binding it every frame would allocate.
    private readonly List<Action>[] _stages;
    private readonly Dictionary<object, object> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly GameObjectlessContext _systemContext = new();
    private double _fixedAccumulator;
    private bool _objectsDirty;
    private readonly Action _advanceServices;

    /// <summary>Creates a world with the given options (defaults when null): an empty loaded-scene list, a fresh clock, input and log, and the build list ready to load.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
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

    /// <summary>The world entered on this thread and not yet left.</summary>
    public static World Current => _current ?? throw new InvalidOperationException(
        "No world is entered on this thread: the host enters one with `using (world.Enter())` before using it.");

    internal static World? CurrentOrNull => _current;

    /// <summary>
    /// Makes this world the current one of the calling thread until the returned scope is disposed,
    /// which brings back the world that was current before. Scopes nest and are left in reverse order.
    /// </summary>
    public WorldScope Enter()
    {
        var scope = new WorldScope(this, _current);
        _current = this;
        return scope;
    }

    internal static void Leave(WorldScope scope)
    {
        if (_current != scope.World)
            throw new InvalidOperationException("A world scope was left out of order (or on another thread): leave the inner world first.");
        _current = scope.Previous;
    }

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
    /// <summary>The outside services (ad network, analytics clients); advanced each frame just before the input stage.</summary>
    public WorldServices Services { get; }
    internal Lifecycle Lifecycle { get; }
    /// <summary>Whether script exceptions escape the frame instead of being logged (tests).</summary>
    public bool RethrowScriptErrors { get; }
    /// <summary>Width of the drawing surface in pixels; the host updates it when the window is resized.</summary>
    public int ScreenWidth { get; set; }
    /// <summary>Height of the drawing surface in pixels; the host updates it when the window is resized.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>Frames per second the game asks for; the window host honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Called at the start and the end of every frame (recording and replay).</summary>
    public IFrameHook? FrameHook { get; set; }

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
    public T GetSystem<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>() where T : WorldSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var system = (T)Activator.CreateInstance(typeof(T), this)!;
        _systems[typeof(T)] = system;
        _stages[(int)system.Stage].Add(system.Run);
        return system;
    }

    /// <summary>The service of type T if it was already created, or null; never creates one.</summary>
    public T? FindSystem<T>() where T : WorldSystem => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>This world's cell of <paramref name="slot"/>, made with the slot's default on first use.</summary>
    internal WorldSlot<T>.Cell CellOf<T>(WorldSlot<T> slot)
    {
        if (_slots.TryGetValue(slot, out var cell)) return (WorldSlot<T>.Cell)cell;
        var created = slot.NewCell();
        _slots[slot] = created;
        return created;
    }

    internal void RegisterObject(GameObject go) => _objects.Add(go);

    internal void UnregisterObject(GameObject go) => _objectsDirty = true;

    /// <summary>
    /// Moves <paramref name="root"/> and everything below it to the end of the creation order, in their own order:
    /// an object built ahead and placed now is listed (and fingerprinted) where one made now would be.
    /// </summary>
    internal void CountAsNew(GameObject root)
    {
        var tree = root.transform;
        var kept = 0;
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (go.transform.IsChildOf(tree)) _renewed.Add(go);
            else _objects[kept++] = go;
        }
        _objects.RemoveRange(kept, _objects.Count - kept);
        _objects.AddRange(_renewed);
        _renewed.Clear();
    }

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

    /// <summary>Loads the scene at build index 0 (or the given one) at once: the start of a game. The world must be entered.</summary>
    public Scene Boot(int buildIndex = 0)
    {
        EnsureCurrent(nameof(Boot));
        return Scenes.LoadScene(buildIndex);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (headless hosts pass exactly 1/60). The world must be entered.</summary>
    public void Step(float deltaTime)
    {
        EnsureCurrent(nameof(Step));
        if (FrameHook is { } hook) deltaTime = hook.BeforeFrame(this, deltaTime);
        var clock = Clock;
        clock.FrameCount++;
        clock.FrameDeltaTime = deltaTime;
        clock.DeltaTime = deltaTime;
        clock.Now += deltaTime;
        Lifecycle.Guard(_systemContext, _advanceServices);
        // A full-screen ad or panel of the services covers the game: the game below hears no keys and no stick.
        Input.Blocked = Services.AdScreen?.CoversScreen == true;

        Lifecycle.CompactLists();
        Scenes.ProcessQueue();
        Lifecycle.RunStarts();
        RunStage(FrameStage.Input);
        // What input handling created (a button press placing an object) starts before its first physics message.
        Lifecycle.RunStarts();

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
        FrameHook?.AfterFrame(this);
        Input.EndFrame();
    }

    // Stepping a world that is not current would run its scripts against another world's state.
    private void EnsureCurrent(string operation)
    {
        if (_current != this)
            throw new InvalidOperationException($"World.{operation} needs its world entered: the host wraps it in `using (world.Enter())`.");
    }

    private void RunStage(FrameStage stage)
    {
        var list = _stages[(int)stage];
        for (var i = 0; i < list.Count; i++) Lifecycle.Guard(_systemContext, list[i]);
    }

    private sealed class GameObjectlessContext : EngineObject
    {
        public GameObjectlessContext() => name = "engine";
    }

    /// <summary>Writes pending preferences; call when the game stops.</summary>
    public void Shutdown()
    {
        Services.Dispose();
        Preferences.Flush();
    }

    /// <summary>Shuts the world down (<see cref="Shutdown"/>) and disposes its systems; leaving it is the job of the scope <see cref="Enter"/> returned.</summary>
    public void Dispose()
    {
        Shutdown();
        foreach (var system in _systems.Values) (system as IDisposable)?.Dispose();
    }
}
