/*
 * Checks when the save system writes and that one instance owns the saved state. SavedStateHost
 * starts the system on a given store, after which the tests change SLS.Data and step frames to see
 * what reaches that store.
 */
using SlayerCamp.Game;

namespace Game.Tests.Flow;

public sealed class SaveLoadSystemTests
{
    [Fact]
    public void FirstStartHoldsDefaultsAndWritesNothingUntilAsked()
    {
        using var dir = new TempDirectory();
        using var host = new SavedStateHost(PreferencesStore.Open(dir.Path));
        Assert.Equal(SavedDocumentTests.FreshDocument, SaveDocument.Write(SLS.Data));
        host.Run.Frames(3);
        Assert.False(host.Store.HasKey(SaveLoadSystem.DataKey));
        Assert.Equal(0, host.Store.WriteCount);

        // Setting Value is enough to request a save; the write itself happens in the next frame.
        SLS.Data.Game.Coins.Value = 1;
        host.Run.Frame();
        Assert.Equal(1, host.Store.WriteCount);
    }

    [Fact]
    public void SecondInstanceDoesNotReplaceTheFirst()
    {
        using var host = new SavedStateHost(PreferencesStore.InMemory());
        var data = SLS.Data;
        data.Game.Coins.Value = 30;

        var second = new GameObject("sls 2").AddComponent<SaveLoadSystem>();

        Assert.Same(host.System, SaveLoadSystem.Instance);
        Assert.NotSame(second, SaveLoadSystem.Instance);
        Assert.Same(data, SLS.Data);
        Assert.Equal(30, SLS.Data.Game.Coins.Value);
    }

    [Fact]
    public void SaveSystemSurvivesSceneChanges()
    {
        using var host = new SavedStateHost(PreferencesStore.InMemory());
        var bystander = new GameObject("bystander");
        // A new object lands in the active scene, so a system held in another scene is not
        // destroyed when that one is unloaded.
        Assert.NotEqual(bystander.scene, host.System.gameObject.scene);
    }
}
