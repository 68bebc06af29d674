/*
 * Checks how scenes load, unload and own objects in a headless world with a build list of three.
 * Each scene's builder and the probe on its child object write to _calls, so the tests can compare
 * the order of building, Awake, OnEnable, Start and teardown. Most tests boot the world, which
 * loads the first scene at once, then request loads or unloads that take effect when the next
 * frame begins. A request must therefore be followed by a frame before its result is read.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly List<string> _calls = new();
    private readonly HeadlessHost _host;

    public SceneTests()
    {
        // Made in the constructor because Definition is an instance method, which a field
        // initializer cannot call.
        _host = new HeadlessHost(new WorldOptions
        {
            RethrowScriptErrors = true,
            BuildList = new[] { Definition("Persistent"), Definition("Level"), Definition("Meta") },
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The builder runs when its scene loads, not when the definition is made. It notes isLoaded to
    /// show that a scene does not count as loaded while it is being filled.
    /// </summary>
    private SceneDefinition Definition(string name) => new(name, scene =>
    {
        _calls.Add($"build {name}, loaded {scene.isLoaded}");
        var root = new GameObject($"{name} root");
        // The probe sits on a child, so the scene still has a single root object.
        new GameObject($"{name} child", root.transform).AddComponent(new QuietProbe { calls = _calls, id = name });
    });

    private static string[] Loaded(SceneService scenes) =>
        Enumerable.Range(0, scenes.sceneCount).Select(i => scenes.GetSceneAt(i).name).ToArray();

    [Fact]
    public void BuildListIsKnownAndBootLoadsTheFirstSceneAtOnce()
    {
        Assert.Equal(3, _host.World.Scenes.sceneCountInBuildSettings);
        var scene = _host.World.Boot();
        Assert.Equal(("Persistent", 0, true), (scene.name, scene.buildIndex, scene.isLoaded));
        Assert.Same(scene, _host.World.Scenes.GetActiveScene());
        // Start is missing from the list because no frame has run yet.
        Assert.Equal(new[] { "build Persistent, loaded False", "Persistent.Awake", "Persistent.OnEnable" }, _calls);
        Assert.Equal(1, scene.rootCount);
    }

    [Fact]
    public void AsyncLoadIsDoneAtTheNextFrameBoundaryAndScenesListInLoadOrder()
    {
        _host.World.Boot();
        _calls.Clear();
        // Asked for against the build order, so the final list shows load order and not build
        // index.
        var meta = _host.World.Scenes.LoadSceneAsync(2);
        var level = _host.World.Scenes.LoadSceneAsync(1);
        var completed = new List<string>();
        // The handler is added after the request and is still called, since the load waits for the
        // frame boundary.
        meta.completed += _ => completed.Add($"meta@{Time.frameCount}");
        Assert.False(meta.isDone);
        Assert.Empty(_calls);
        _host.Run.Frame();
        Assert.True(meta.isDone);
        Assert.True(level.isDone);
        Assert.Equal(new[] { "meta@1" }, completed);
        Assert.Equal(new[] { "Persistent", "Meta", "Level" }, Loaded(_host.World.Scenes));
        Assert.Equal("Persistent", _host.World.Scenes.GetActiveScene().name);
        // Both scenes are built and woken before any Start runs. Persistent.Start appears here
        // because this is the first frame since boot.
        Assert.Equal(new[] { "build Meta, loaded False", "Meta.Awake", "Meta.OnEnable", "build Level, loaded False", "Level.Awake", "Level.OnEnable", "Persistent.Start", "Meta.Start", "Level.Start" }, _calls);
    }

    private sealed class Loader : MonoBehaviour
    {
        public AsyncOperation? op;
        public readonly List<(int Frame, bool Done)> seen = new();

        protected override void Update()
        {
            // The load is requested once, in the first Update; later frames only look at the same
            // operation.
            op ??= SceneManager.LoadSceneAsync(1);
            seen.Add((Time.frameCount, op.isDone));
        }
    }

    [Fact]
    public void LoadAskedForInAFrameIsNotDoneInThatFrameButInTheNext()
    {
        _host.World.Boot();
        var loader = new GameObject("loader").AddComponent<Loader>();
        _host.Run.Frames(3);
        // The request made in frame 1 completes at the start of frame 2, before Update looks
        // again.
        Assert.Equal(new[] { (1, false), (2, true), (3, true) }, loader.seen);
    }

    [Fact]
    public void UnloadDestroysTheScenesObjectsAtTheFrameBoundary()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _host.Run.Frame();
        var level = _host.World.Scenes.GetSceneAt(1);
        // Taken before the unload, so the test still holds the objects when it checks that they
        // are gone.
        var objects = level.GetRootGameObjects().ToArray();
        _calls.Clear();
        var op = _host.World.Scenes.UnloadSceneAsync(level);
        Assert.False(op.isDone);
        Assert.True(level.isLoaded);
        _host.Run.Frame();
        Assert.True(op.isDone);
        Assert.False(level.isLoaded);
        Assert.Equal(new[] { "Level.OnDisable", "Level.OnDestroy" }, _calls);
        Assert.All(objects, o => Assert.False(EngineObject.IsAlive(o)));
        Assert.Equal(new[] { "Persistent" }, Loaded(_host.World.Scenes));
    }

    private sealed class LeavesWreck : MonoBehaviour
    {
        public GameObject? wreck;

        /// <summary>
        /// Makes an object in the middle of the unload, when the scene it would normally join is
        /// going away.
        /// </summary>
        protected override void OnDestroy() => wreck = new GameObject("wreck");
    }

    [Fact]
    public void ObjectsMadeWhileASceneUnloadsGoToTheSceneThatStays()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _host.Run.Frame();
        // Level becomes the active scene so that the next object lands in it and is destroyed by
        // the unload.
        _host.World.Scenes.SetActiveScene(_host.World.Scenes.GetSceneAt(1));
        var leaver = new GameObject("leaver").AddComponent<LeavesWreck>();
        _host.World.Scenes.UnloadSceneAsync(1);
        _host.Run.Frame();
        Assert.NotNull(leaver.wreck);
        Assert.Equal("Persistent", leaver.wreck.scene.name);
        Assert.True(leaver.wreck.activeInHierarchy);
    }

    [Fact]
    public void SurvivorsOfAnUnloadAreThoseMarkedToSurvive()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _host.Run.Frame();
        _host.World.Scenes.SetActiveScene(_host.World.Scenes.GetSceneAt(1));
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeper child", keeper.transform);
        var plain = new GameObject("plain");
        // Marking the child must save the whole tree: its parent survives too, and both stay in
        // one scene.
        EngineObject.DontDestroyOnLoad(keeperChild);
        Assert.Equal("Level", plain.scene.name);
        _host.World.Scenes.UnloadSceneAsync(1);
        _host.Run.Frame();
        Assert.True(EngineObject.IsAlive(keeper));
        Assert.True(EngineObject.IsAlive(keeperChild));
        Assert.True(keeper.activeInHierarchy);
        Assert.Same(keeper.scene, keeperChild.scene);
        Assert.False(EngineObject.IsAlive(plain));
        // The active scene was unloaded, so the one that is left takes over.
        Assert.Equal("Persistent", _host.World.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void ObjectsGoToTheActiveSceneAndBuildersFillTheirOwn()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _host.Run.Frame();
        var level = _host.World.Scenes.GetSceneAt(1);
        Assert.True(_host.World.Scenes.SetActiveScene(level));
        Assert.Equal("Level", new GameObject("made").scene.name);
        Assert.Equal("Level", level.GetRootGameObjects()[0].scene.name);
        // Level is active while Meta loads. Meta's builder must still fill Meta, and objects made
        // afterwards must go to Level again.
        _host.World.Scenes.LoadSceneAsync(2);
        _host.Run.Frame();
        Assert.Equal("Meta", _host.World.Scenes.GetSceneAt(2).GetRootGameObjects()[0].scene.name);
        Assert.Equal("Level", new GameObject("made later").scene.name);
        _host.World.Scenes.UnloadSceneAsync(level);
        _host.Run.Frame();
        // A scene that is no longer loaded is refused with false, and the active scene stays as it
        // is.
        Assert.False(_host.World.Scenes.SetActiveScene(level));
        Assert.Equal("Persistent", new GameObject("made after unload").scene.name);
    }

    [Fact]
    public void ChildMovesToItsParentsScene()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _host.Run.Frame();
        var levelRoot = _host.World.Scenes.GetSceneAt(1).GetRootGameObjects()[0];
        var stray = new GameObject("stray");
        Assert.Equal("Persistent", stray.scene.name);
        // Joining a parent in another scene takes the object out of its old scene's roots, and it
        // then shares the new scene's fate on unload.
        stray.transform.SetParent(levelRoot.transform);
        Assert.Equal("Level", stray.scene.name);
        Assert.DoesNotContain(stray, _host.World.Scenes.GetSceneAt(0).GetRootGameObjects());
        _host.World.Scenes.UnloadSceneAsync(1);
        _host.Run.Frame();
        Assert.False(EngineObject.IsAlive(stray));
    }

    private sealed class WaitsForLoad : MonoBehaviour
    {
        public readonly List<string> seen = new();

        protected override void Start() => StartCoroutine(Load());

        private System.Collections.IEnumerator Load()
        {
            var op = SceneManager.LoadSceneAsync(2);
            seen.Add($"asked@{Time.frameCount}");
            // Yielding the operation suspends the routine until the load is complete.
            yield return op;
            seen.Add($"loaded@{Time.frameCount} scenes {SceneManager.sceneCount}");
        }
    }

    [Fact]
    public void RoutineWaitingOnALoadResumesInTheFrameItCompletes()
    {
        _host.World.Boot();
        var loadedEvents = new List<string>();
        // Added after boot, so the load of Persistent is not recorded.
        _host.World.Scenes.sceneLoaded += s => loadedEvents.Add($"{s.name}@{Time.frameCount}");
        var waiter = new GameObject("waiter").AddComponent<WaitsForLoad>();
        _host.Run.Frames(3);
        // The scene count of 2, Persistent and Meta, shows that the new scene is already listed
        // when the routine resumes in frame 2.
        Assert.Equal(new[] { "asked@1", "loaded@2 scenes 2" }, waiter.seen);
        Assert.Equal(new[] { "Meta@2" }, loadedEvents);
    }

    /// <summary>
    /// Valid indices are 0 to 2, and these are the nearest on either side. The call itself throws,
    /// so no frame is needed.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void LoadingOutsideTheBuildListIsRefusedClearly(int index)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => _host.World.Scenes.LoadSceneAsync(index));
        Assert.Contains("build list has 3", e.Message);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedIsDoneAtOnce()
    {
        _host.World.Boot();
        // Index 2 is in the build list but only Persistent is loaded, so there is nothing to wait
        // for and the operation comes back finished.
        Assert.True(_host.World.Scenes.UnloadSceneAsync(2).isDone);
    }
}
