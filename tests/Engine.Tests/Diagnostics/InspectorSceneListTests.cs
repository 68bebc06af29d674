
/*
 * Checks which entries the inspector lists as scenes, in what order and with which marks, as
 * scenes load, unload and become active. The constructor leaves the world unbooted, so that a test
 * can look at the list before any scene exists; tests that need scenes call Boot themselves. After
 * a scene load or unload a frame has to run, and Refresh then brings the list up to date.
 */
namespace Engine.Tests.Diagnostics;

public sealed class InspectorSceneListTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions
    {
        RethrowScriptErrors = true,
        BuildList = new[] { Empty("Persistent"), Empty("Level"), Empty("Meta") },
    });
    private readonly FrameDriver _run;
    private readonly DevInspector _inspector;

    public InspectorSceneListTests()
    {
        _run = _host.Run;
        _inspector = _host.World.GetSystem<DevInspector>();
    }

    public void Dispose() => _host.Dispose();

    private static SceneDefinition Empty(string name) => new(name, scene => { _ = new GameObject($"{name} root"); });

    private string[] Listed() => _inspector.Scenes.Select(s => $"{s}{(s.IsHolder ? " (holder)" : "")}").ToArray();

    [Fact]
    public void ScenesAreListedInLoadOrderWithTheActiveOneMarkedAndTheHolderLast()
    {
        _host.World.Boot();
        // Build index 2 is asked for before 1, so load order (Persistent, Meta, Level) differs
        // from build order and the list can be seen to follow the former.
        _host.World.Scenes.LoadSceneAsync(2);
        _host.World.Scenes.LoadSceneAsync(1);
        _run.Frame();
        _host.World.Scenes.SetActiveScene(_host.World.Scenes.GetSceneByBuildIndex(1)!);

        _inspector.Refresh();

        Assert.Equal(new[] { "Persistent", "Meta", "Level*", "DontDestroyOnLoad (holder)" }, Listed());
    }

    [Fact]
    public void ObjectsKeptAcrossSceneChangesShowUnderTheHolder()
    {
        _host.World.Boot();
        var kept = new GameObject("Music");
        EngineObject.DontDestroyOnLoad(kept);
        _run.Press(KeyCode.F2);
        _run.Press(KeyCode.Tab);

        _inspector.Refresh();

        Assert.Equal("DontDestroyOnLoad", _inspector.Scenes[_inspector.SceneIndex].Scene.name);
        Assert.Equal(new[] { "· Music" }, _inspector.Rows.Select(r => r.Label));
        Assert.Same(kept, _inspector.Selected);
    }

    [Fact]
    public void ObjectsMadeOutsideAnySceneGetTheirOwnEntryOnlyWhenThereAreSome()
    {
        _inspector.Refresh();
        Assert.Equal(new[] { "DontDestroyOnLoad (holder)" }, Listed());

        _ = new GameObject("Tool");
        _inspector.Refresh();

        // With no scene loaded the entry for loose objects counts as the active one. Boot below
        // moves the star to Persistent, while Tool keeps the entry listed.
        Assert.Equal(new[] { "DontDestroyOnLoad (holder)", "Loose* (holder)" }, Listed());

        _host.World.Boot();
        _inspector.Refresh();

        Assert.Equal(new[] { "Persistent*", "DontDestroyOnLoad (holder)", "Loose (holder)" }, Listed());
    }

    [Fact]
    public void UnloadingTheShownSceneFallsBackToTheActiveOneWithItsFirstObjectSelected()
    {
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _run.Frame();
        _run.Press(KeyCode.F2);
        _run.Press(KeyCode.Tab);
        Assert.Equal("Level", _inspector.Scenes[_inspector.SceneIndex].Scene.name);

        _host.World.Scenes.UnloadSceneAsync(1);
        _run.Frame();
        _inspector.Refresh();

        Assert.Equal(new[] { "Persistent*", "DontDestroyOnLoad (holder)" }, Listed());
        // Level was at index 1, where DontDestroyOnLoad now stands, so merely keeping the number
        // would show the wrong entry.
        Assert.Equal(0, _inspector.SceneIndex);
        Assert.Equal("Persistent root", _inspector.Selected?.name);
    }
}
