/*
 * Drives the game's level flow through a world that FlowFixture starts with a given saved counter
 * and that the tests then step frame by frame. The usual path is to run the first few frames so
 * that start-up and its level load are over, set the counter in SLS.Data if needed, call one step
 * on GameC.Instance, and then read the counter, the trap entries, the recorded events or the
 * loaded scene. SLS.Data, GameC.Instance and MenuUI.Instance are static entry points, so a fixture
 * has to exist before they are used and is disposed at the end of the test.
 */
namespace Game.Tests.flow;

public sealed class GameFlowTests
{
    /// <summary>
    /// A counter below the count is its own level number. From the count upwards the levels from
    /// the offset to the last one repeat: with 20 levels and offset 5 the loop is 15 long, so 21
    /// gives 5 + 1 = 6, 34 gives 5 + 14 = 19, and 35 is back at 5. The last row has an offset equal
    /// to the count, which leaves no levels to loop over, and still expects a number inside the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 5, 0)]
    [InlineData(19, 20, 5, 19)]
    [InlineData(20, 20, 5, 5)]
    [InlineData(21, 20, 5, 6)]
    [InlineData(34, 20, 5, 19)]
    [InlineData(35, 20, 5, 5)]
    [InlineData(3, 3, 0, 0)]
    [InlineData(7, 3, 0, 1)]
    [InlineData(5, 3, 3, 2)]
    public void CounterMapsToLevelNumberLoopingFromTheOffset(int counter, int count, int offset, int expected) =>
        Assert.Equal(expected, LevelsController.LevelNumberFor(counter, count, offset));

    [Theory]
    [InlineData(0, "Level0", false)]
    [InlineData(1, "Level1", false)]
    [InlineData(2, "Meta", true)]
    [InlineData(7, "Meta", true)]
    public void StartUpLoadsTheLevelForCounterZeroOrOneAndTheMetaSceneLater(int counter, string scene, bool meta)
    {
        using var f = new FlowFixture(counter);
        f.Run.Until(() => f.Built.Count > 0, 10, "a scene to load");
        Assert.Equal(scene, f.Built[0].Scene);
        Assert.Equal(meta, MenuUI.Instance.MetaVisible);
    }

    [Fact]
    public void InitCompletesOnceOneFrameAfterTheFirstFrameThenTheLevelLoadsAndIsReportedAFrameLater()
    {
        using var f = new FlowFixture();
        f.Run.Frames(8);
        // Frame 1: first frames; frame 2: init and the load request; frame 3: the scene is built;
        // frame 4: the provider reports, one frame after the load finished.
        Assert.Equal(new[] { ("init", 2), ("start-loading 0", 2), ("loaded 0", 4) }, f.Events);
        Assert.Equal(new[] { ("Level0", 3) }, f.Built);
        Assert.Equal("Level0", f.LoadedLevelScene);
        // The level scene sits at index 1 because it is loaded beside the start-up scene, which
        // stays at index 0.
        Assert.Equal(f.World.Scenes.GetSceneAt(1), f.World.Scenes.GetActiveScene());
    }

    [Fact]
    public void LoadingTheNextLevelUnloadsThePreviousSceneFirst()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        SLS.Data.Game.Level.Value = 1;
        GameC.Instance.LoadLevel();
        f.Run.Until(() => f.Events.Any(e => e.Event == "loaded 1"), 10, "level 1 to load");
        // Two scenes are the start-up scene and Level1; a third would mean that Level0 was still
        // loaded.
        Assert.Equal(2, f.World.Scenes.sceneCount);
        Assert.Equal("Level1", f.LoadedLevelScene);
    }

    /// <summary>
    /// The entries follow the counter after the step, not before it: 1 becomes 2 and opens neither,
    /// 2 becomes 3 and opens entry 1, and 9 becomes 10 and opens entry 2 as well.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(9, true, true)]
    public void NextLevelOpensTrapKindsByCounter(int from, bool mine, bool crossbow)
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        SLS.Data.Game.Level.Value = from;
        GameC.Instance.NextLevel();
        Assert.Equal(from + 1, SLS.Data.Game.Level.Value);
        Assert.Equal(mine, SLS.Data.Traps.OpenTraps[1].Value);
        Assert.Equal(crossbow, SLS.Data.Traps.OpenTraps[2].Value);
        Assert.True(MenuUI.Instance.MetaVisible);
    }

    /// <summary>
    /// The third row shows that the last possible step is still taken: int.MaxValue - 1 goes up by
    /// one, and from there the counter stays put instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData("next", int.MaxValue, int.MaxValue)]
    [InlineData("tutorial", int.MaxValue, int.MaxValue)]
    [InlineData("next", int.MaxValue - 1, int.MaxValue)]
    public void TheCounterHoldsAtTheIntLimitInsteadOfWrapping(string step, int from, int expected)
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        SLS.Data.Game.Level.Value = from;
        if (step == "next") GameC.Instance.NextLevel();
        else GameC.Instance.TutorialLevel2();
        Assert.Equal(expected, SLS.Data.Game.Level.Value);
        // NextLevel opens the trap entry even when the counter cannot rise, while TutorialLevel2
        // moves the counter without opening it.
        Assert.Equal(step == "next", SLS.Data.Traps.OpenTraps[2].Value);
    }

    [Fact]
    public void NextLevelSetsAClearedTrapEntryAgain()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        SLS.Data.Game.Level.Value = 10;
        // The counter goes from 10 to 11, already past the step that first opens this entry. An
        // unlock tied to reaching exactly 10 would leave the entry cleared here.
        SLS.Data.Traps.OpenTraps[2].Value = false;
        GameC.Instance.NextLevel();
        Assert.True(SLS.Data.Traps.OpenTraps[2].Value);
    }

    [Fact]
    public void RestartKeepsTheCounterAndTutorialLevel2LoadsTheNextOne()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        GameC.Instance.RestartLevel();
        f.Run.Frames(4);
        Assert.Equal(0, SLS.Data.Game.Level.Value);
        Assert.Equal("Level0", f.LoadedLevelScene);
        GameC.Instance.TutorialLevel2();
        f.Run.Frames(4);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
        Assert.Equal("Level1", f.LoadedLevelScene);
    }

    [Fact]
    public void MetaLoadsAreReportedAsLoadedButNotAsStartingToLoad()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        // Start-up has already recorded its own init and load events, so they are dropped to leave
        // those of the meta load.
        f.Events.Clear();
        GameC.Instance.ToMataMenu(true);
        f.Run.Frames(4);
        // The number in the event is the counter, which the meta load leaves at 0, although the
        // scene that was loaded is Meta.
        Assert.Equal(new[] { "loaded 0" }, f.Events.Select(e => e.Event));
        Assert.Equal("Meta", f.LoadedLevelScene);
    }

    [Fact]
    public void TheLevelEndingDoesNotMoveTheCounter()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        var results = new List<bool>();
        GameC.Instance.OnLevelEnd += results.Add;
        GameC.Instance.LevelEnd(false);
        Assert.Equal(new[] { false }, results);
        Assert.Equal(0, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void TheBannerIsAskedForFiveSecondsAfterInit()
    {
        using var f = new FlowFixture();
        var banner = 0;
        // The sink keeps the frame of the latest matching line, so a banner that is not asked for
        // within the 400 frames leaves 0 and fails the comparison.
        f.World.Log.AddSink(line => { if (line.Message == "ShowBanner") banner = line.Frame; });
        f.Run.Frames(400);
        // Init runs in frame 2 (1/30 s); 5 s later is frame 302.
        Assert.Equal(302, banner);
    }

    [Fact]
    public void ASecondSingletonDoesNotReplaceTheFirst()
    {
        using var f = new FlowFixture();
        var first = GameC.Instance;
        var second = new GameObject("GameC 2").AddComponent<GameC>();
        Assert.Same(first, GameC.Instance);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void InstanceOfAnEmptySlotLogsOneLine()
    {
        // This host is not booted, so no GameC has been created; reading Instance then has to
        // return null and log the line instead of throwing.
        using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        Assert.Null(GameC.Instance);
        Assert.Contains(host.World.Log.Recent(), l => l.Message == "GameC MonoSingletons is null");
    }
}
