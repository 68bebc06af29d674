namespace Game.Tests.services;

/// <summary>
/// The real persistent scene over empty level scenes, with no ads, on a preferences store the test keeps,
/// so a second start can follow the first. The analytics records stay in memory.
/// </summary>
public sealed class AnalyticsWorld : IDisposable
{
    public AnalyticsWorld(PreferencesStore store, int seed = 0)
    {
        var list = new List<SceneDefinition> { new("Persistent", PersistentScene.Build) };
        for (var i = 0; i < 3; i++) list.Add(new SceneDefinition($"Level{i}", _ => { }));
        list.Add(new SceneDefinition("Meta", _ => { }));
        _host = new HeadlessHost(new WorldOptions { BuildList = list, RethrowScriptErrors = true, Preferences = store, Seed = seed, AdMode = AdNetworkMode.Off });
        World.Boot();
    }

    private readonly HeadlessHost _host;

    public World World => _host.World;
    public FrameDriver Run => _host.Run;

    /// <summary>Every record delivered so far, as the line it is written as.</summary>
    public List<string> Lines => World.Services.Analytics.Delivered.Select(AnalyticsLog.Format).ToList();

    public void Dispose() => _host.Dispose();
}
