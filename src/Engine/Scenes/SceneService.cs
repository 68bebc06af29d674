namespace SlayerCamp.Engine.Scenes;

/// <summary>
/// The build list and the loaded scenes of a world. Loads and unloads are queued and carried out
/// at the next frame boundary, in the order they were asked for.
/// </summary>
public sealed class SceneService
{
    private readonly World _world;
    private readonly IReadOnlyList<SceneDefinition> _buildList;
    private readonly List<Scene> _loaded = new();
    private readonly List<(AsyncOperation Op, Action Work)> _queue = new();
    private readonly Scene _persistentHolder = new("DontDestroyOnLoad", -1) { isLoaded = true };
    private Scene? _active;
    private Scene? _building;

    internal SceneService(World world, IReadOnlyList<SceneDefinition> buildList)
    {
        _world = world;
        _buildList = buildList;
        // Objects made before any scene loads (tests, tools) live in a loose scene.
        Loose = new Scene("Loose", -2) { isLoaded = true };
    }

    internal Scene Loose { get; }

    /// <summary>The scene that holds objects kept across scene changes.</summary>
    internal Scene PersistentHolder => _persistentHolder;

    /// <summary>Number of scene builders in the build list.</summary>
    public int sceneCountInBuildSettings => _buildList.Count;

    /// <summary>Number of loaded scenes, in load order.</summary>
    public int sceneCount => _loaded.Count;

    /// <summary>The loaded scene at <paramref name="index"/> in load order; throws when out of range.</summary>
    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>The loaded scene with this build index, or null when it is not loaded.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.FirstOrDefault(s => s.buildIndex == buildIndex);

    /// <summary>The scene new objects go to: the first scene loaded unless set otherwise (a loose holder before any load).</summary>
    public Scene GetActiveScene() => _active ?? Loose;

    /// <summary>Makes a loaded scene the one new objects go to; false (and no change) for a scene not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded) return false;
        _active = scene;
        return true;
    }

    /// <summary>Raised when a scene has been built (at the frame boundary for an asynchronous load), after its objects had Awake and OnEnable.</summary>
    public event Action<Scene>? sceneLoaded;
    /// <summary>Raised at the frame boundary when a scene has been unloaded and its objects destroyed.</summary>
    public event Action<Scene>? sceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? _active ?? Loose;

    internal IEnumerable<Scene> AllScenes()
    {
        yield return Loose;
        yield return _persistentHolder;
        foreach (var s in _loaded) yield return s;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == _persistentHolder) return;
        root.scene.RemoveRoot(root);
        _persistentHolder.AddRoot(root);
        SetSceneRecursive(root.transform, _persistentHolder);
    }

    private static void SetSceneRecursive(Transform t, Scene s)
    {
        t.gameObject.scene = s;
        foreach (var c in t.children) SetSceneRecursive(c, s);
    }

    /// <summary>Loads a scene now, outside the frame (start-up and tests).</summary>
    public Scene LoadScene(int buildIndex) => Build(buildIndex);

    /// <summary>Asks for an additive load; the scene exists at the next frame boundary.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        var op = new AsyncOperation();
        _queue.Add((op, () => Build(buildIndex)));
        return op;
    }

    /// <summary>Asks for the scene to be unloaded at the next frame boundary, destroying its objects.</summary>
    public AsyncOperation UnloadSceneAsync(Scene scene)
    {
        var op = new AsyncOperation();
        _queue.Add((op, () => Unload(scene)));
        return op;
    }

    /// <summary>Asks for the loaded scene with this build index to be unloaded at the next frame boundary; already done when none is loaded.</summary>
    public AsyncOperation UnloadSceneAsync(int buildIndex)
    {
        var scene = GetSceneByBuildIndex(buildIndex);
        if (scene is null) return AsyncOperation.Done();
        return UnloadSceneAsync(scene);
    }

    /// <summary>Carries out the queued loads and unloads; called at the frame boundary.</summary>
    internal void ProcessQueue()
    {
        if (_queue.Count == 0) return;
        var batch = _queue.ToArray();
        _queue.Clear();
        foreach (var (op, work) in batch)
        {
            work();
            op.Complete();
        }
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene at build index {buildIndex} (build list has {_buildList.Count}).");
    }

    private Scene Build(int buildIndex)
    {
        CheckIndex(buildIndex);
        var def = _buildList[buildIndex];
        var scene = new Scene(def.Name, buildIndex) { isBeingBuilt = true };
        var previous = _building;
        _building = scene;
        try
        {
            using (_world.BeginConstruction())
            {
                try { def.Build(scene); }
                finally
                {
                    _building = previous;
                    scene.isBeingBuilt = false;
                    scene.isLoaded = true;
                    _loaded.Add(scene);
                    _active ??= scene;
                }
            }
        }
        catch (Exception e) when (!_world.RethrowScriptErrors)
        {
            Log.Error($"Scene '{def.Name}' failed to build: {e.Message}");
        }
        sceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.isLoaded) return;
        // Out of the list first, so objects made by OnDisable/OnDestroy go to a scene that stays.
        _loaded.Remove(scene);
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[0] : null;
        foreach (var root in scene.GetRootGameObjects()) _world.Lifecycle.DestroyNow(root);
        scene.isLoaded = false;
        sceneUnloaded?.Invoke(scene);
    }
}
