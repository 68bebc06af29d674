/*
 * Gives a test a running world whose only object carries a SaveLoadSystem, together with the store
 * beneath it. Tests change the state through SLS and look at the raw result through Stored.
 * Disposing it ends the world.
 */
using SlayerCamp.Game;

namespace Game.Tests.Flow;

/// <summary>A world holding only the save system, over a given preferences store.</summary>
internal sealed class SavedStateHost : IDisposable
{
    private readonly HeadlessHost _host;

    public SavedStateHost(PreferencesStore store)
    {
        Store = store;
        // The world comes first, since the GameObject on the next line is created without naming
        // one.
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, Preferences = store });
        System = new GameObject("sls").AddComponent<SaveLoadSystem>();
    }

    /// <summary>An in-memory store that already holds <paramref name="document"/> under "Data".</summary>
    public static SavedStateHost WithDocument(string document)
    {
        var store = PreferencesStore.InMemory();
        // Must be stored before the constructor adds the SaveLoadSystem, so that the system finds
        // it on loading.
        store.SetString(SaveLoadSystem.DataKey, document);
        return new SavedStateHost(store);
    }

    public PreferencesStore Store { get; }
    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public SaveLoadSystem System { get; }

    public string Stored => Store.GetString(SaveLoadSystem.DataKey);

    public List<string> Warnings => World.Log.Recent().Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    public void Dispose() => _host.Dispose();
}
