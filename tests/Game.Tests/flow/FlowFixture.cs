/*
 * Boots a headless world on the real persistent scene, with builders for the levels and the meta
 * scene that only note their name and frame in Built. The constructor's order matters: preferences
 * are seeded before the host takes the store, and the level offset, counter and event handlers are
 * set once the world has booted. Tests then step frames through Run and compare Built and Events.
 */
namespace Game.Tests.flow;

/// <summary>
/// The real persistent scene with three stand-in level scenes and a meta scene that record their
/// builds, so flow tests see which scene loaded when. With <c>metaStage</c> the meta scene is built by it as well.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    private readonly HeadlessHost _host;

    public const int Levels = 3;

    public FlowFixture(int counter = 0, int levelOffset = 1, string? savedDocument = null, PreferencesStore? store = null, AdNetworkMode ads = AdNetworkMode.Fill, bool dev = false, Action<Scene>? metaStage = null)
    {
        store ??= PreferencesStore.InMemory();
        if (savedDocument is not null) store.SetString("Data", savedDocument);
        var list = new List<SceneDefinition> { new("Persistent", PersistentScene.Build) };
        for (var i = 0; i < Levels; i++)
        {
            // The lambda needs its own copy: the loop variable is shared, so builders run later
            // would otherwise all report Level3.
            var n = i;
            list.Add(new SceneDefinition($"Level{n}", _ => Built.Add(($"Level{n}", Time.frameCount))));
        }
        list.Add(new SceneDefinition("Meta", scene =>
        {
            Built.Add(("Meta", Time.frameCount));
            metaStage?.Invoke(scene);
        }));
        _host = new HeadlessHost(new WorldOptions { BuildList = list, RethrowScriptErrors = true, Preferences = store, AdMode = ads });
        DevShortcuts.Enabled = dev;
        World.Boot();
        LevelsController.Instance.levelOffset = levelOffset;
        if (counter != 0) SLS.Data.Game.Level.Value = counter;
        // Attached after Boot, so Events holds nothing raised during it.
        GameC.Instance.OnInitComplite += () => Events.Add(("init", World.Clock.FrameCount));
        GameC.Instance.OnLevelStartLoading += c => Events.Add(($"start-loading {c}", World.Clock.FrameCount));
        GameC.Instance.OnLevelLoaded += c => Events.Add(($"loaded {c}", World.Clock.FrameCount));
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public List<(string Scene, int Frame)> Built { get; } = new();
    public List<(string Event, int Frame)> Events { get; } = new();

    /// <summary>
    /// Index 0 is taken by the first loaded scene; with no second one the name is empty.
    /// </summary>
    public string LoadedLevelScene => World.Scenes.sceneCount > 1 ? World.Scenes.GetSceneAt(1).name : "";

    public void Dispose() => _host.Dispose();
}
