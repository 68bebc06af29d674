/*
 * Makes saving fail for real and watches the notice plate in the running game. Stores are opened
 * on paths where Linux refuses the write, so the tests that need this return at once on other
 * systems. The plate is looked up by name whenever it is read, and its active state is compared
 * after each frame.
 */
using Game.Tests.Flow;

namespace Game.Tests.flow;

/// <summary>The player sees when progress is not being saved, and again each time that changes, while the game plays on.</summary>
public sealed class SaveNoticeTests
{
    private static GameObject Plate => Named("SaveNoticePlate");

    /// <summary>
    /// Single throws if the name is missing or used twice. Inactive objects have to be found as
    /// well, since the plate is also read while hidden.
    /// </summary>
    private static GameObject Named(string name) => World.Current.AllObjects().Single(o => o.name == name);

    [Fact]
    public void AStoreThatCannotSaveShowsTheNoticeFromTheFirstFrame()
    {
        if (!OperatingSystem.IsLinux()) return;
        // /proc/version is a file, so no directory can be created beneath it and the store has
        // nowhere to write.
        using var f = new FlowFixture(store: PreferencesStore.Open("/proc/version/saves"));
        f.Run.Frames(5);
        Assert.True(Plate.activeInHierarchy);
        Assert.Equal(SaveNotice.Message, Plate.GetComponentInChildren<Text>()!.text);
        Assert.Equal("Level0", f.LoadedLevelScene);
    }

    [Fact]
    public void TheNoticeComesAndGoesWithFailingWrites()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDirectory();
        var tmp = Path.Combine(dir.Path, PreferencesStore.FileName + ".tmp");
        using var f = new FlowFixture(store: PreferencesStore.Open(dir.Path));
        f.Run.Frames(5);
        Assert.False(Plate.activeInHierarchy);

        // A temporary file on a device that is always full; each failed write takes it away again, so the retry works.
        foreach (var coins in new[] { 7, 8 })
        {
            File.CreateSymbolicLink(tmp, "/dev/full");
            SLS.Data.Game.Coins.Value = coins;
            // The first frame tries the write and fails; the second tries again without the link
            // and succeeds.
            f.Run.Frame();
            Assert.True(Plate.activeInHierarchy);
            f.Run.Frame();
            Assert.False(Plate.activeInHierarchy);
        }

        var lines = f.World.Log.Recent().Select(l => l.Message).Where(m => m.StartsWith("Progress is", StringComparison.Ordinal)).ToList();
        // Two rounds with two changes each, failing and then working again, give four lines.
        Assert.Equal(4, lines.Count);
        Assert.Equal(8, SaveDocument.Read(PreferencesStore.Open(dir.Path).GetString(SaveLoadSystem.DataKey), out _).Game.Coins.Value);
    }

    [Fact]
    public void TheNoticeLeavesTheHeadUpNumbersUncovered()
    {
        using var f = new FlowFixture();
        f.Run.Frames(3);
        var notice = Plate.GetComponent<RectTransform>()!.screenRect;
        foreach (var name in new[] { "Level", "Coins", "CoinIcon" })
        {
            var hud = Named(name).GetComponent<RectTransform>()!.screenRect;
            // Two rectangles are apart if one ends before the other begins on either axis;
            // touching edges count as apart.
            var apart = notice.xMax <= hud.xMin || hud.xMax <= notice.xMin || notice.yMax <= hud.yMin || hud.yMax <= notice.yMin;
            Assert.True(apart, $"the notice {notice} covers {name} {hud}");
        }
    }
}
