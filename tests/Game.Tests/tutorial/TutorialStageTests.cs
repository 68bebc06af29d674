/*
 * The tests drive the tutorial referee through its stages without a real level. Each builds a
 * TutorialFixture whose cast callback places survivors, and triggers where needed, and hands them
 * out through captured locals. The test then steps frames or seconds with f.Run and reads what
 * happened from the fixture's records: Events, SlayerLog, RefereeEnds, LevelEnds and Loads. Saved
 * values go through the static SLS.Data, so a test sets them after building its fixture and before
 * the step that depends on them.
 */
namespace Game.Tests.tutorial;

/// <summary>The tutorial referee's stages, their analytics, and the two ways a tutorial level ends.</summary>
public sealed class TutorialStageTests
{
    /// <summary>
    /// The box is centred on the marker, so it spans x -2 to 2, y 0 to 2 and z -42 to -38. The
    /// calling test steers nothing, so the trigger has to go off from where the cast already
    /// stands.
    /// </summary>
    private static TutorialTrigger StartTrigger(TutorialFixture f, int number)
    {
        var trigger = f.Marker("Start", new Vector3(0, 1, -40)).gameObject;
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 2, 4);
        var start = trigger.AddComponent<TutorialTrigger>();
        start._tutorialN = number;
        return start;
    }

    [Fact]
    public void TheStartTriggerStartsStageOneOnceAndReportsIt()
    {
        TutorialTrigger trigger = null!;
        TutorialSurviver first = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            trigger = StartTrigger(t, 2);
            first = t.AddSurvivor(new Vector3(0, 0, 0)).Survivor;
            t.AddSurvivor(new Vector3(5, 0, 0));
            t.Tutorial._tutorialText = new GameObject("Text").AddComponent<Text>();
        });
        f.Run.Frames(3);

        Assert.False(trigger.gameObject.activeSelf);
        // The whole filtered list is compared, so a repeated start event fails here as surely as a
        // missing one. The trigger's number appears twice, in the event's name and as its value.
        Assert.Equal(["tutorial_2_started 2"], f.Events.Where(e => e.StartsWith("tutorial", StringComparison.Ordinal)));
        Assert.Equal(TutorialTuning.KillText, f.Tutorial._tutorialText!.text);
        Assert.All(f.Tutorial._survivors, s => Assert.True(s._path.enabled));
        Assert.Equal(f.SafePoint.position, first._path.destination);
        Assert.Equal(1, f.SlayerLog.Count("Rage"));
        Assert.False(f.Joystick.isOff);
    }

    [Fact]
    public void StartingAgainRepeatsStageOneAndSendsTheFirstSurvivorBack()
    {
        TutorialSurviver first = null!;
        using var f = new TutorialFixture(cast: t => first = t.AddSurvivor(new Vector3(0, 0, 0)).Survivor);
        f.Tutorial.StarTutorial();
        f.Run.Frames(2);
        // Sending the survivor elsewhere first matters: without it the destination would still be
        // the safe point from the first start, and the last assertion would prove nothing about
        // the second.
        first._path.SetDestination(new Vector3(8, 0, 8));

        f.Tutorial.StarTutorial();
        f.Run.Frames(2);

        Assert.Equal(2, f.SlayerLog.Count("Rage"));
        Assert.Equal(f.SafePoint.position, first._path.destination);
    }

    [Fact]
    public void TheTrapStageStopsTheSlayerUntilTheSecondStageGivesTheStickBack()
    {
        TutorialTrap trap = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            t.AddSurvivor(new Vector3(10, 0, 10));
            var go = t.Marker("TrapStage", new Vector3(0, 1, -40)).gameObject;
            go.AddComponent<BoxCollider>().isTrigger = true;
            trap = go.AddComponent<TutorialTrap>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
            trap._grayScren = UiParts.Panel<CanvasGroupUI>("Dim", canvas, hideOnInit: true);
            trap._text = new GameObject("Text", canvas).AddComponent<Text>();
            trap._Traps = new GameObject("Traps", canvas).AddComponent<Button>();
            trap._TrapButtom = new GameObject("Toggle", canvas).AddComponent<Button>();
            // Buttons, hand and dim panel all begin off or hidden, so finding them on after three
            // frames can only be the trap stage's doing.
            trap._Traps.interactable = trap._TrapButtom.interactable = false;
            trap._hand = new GameObject("Hand", canvas);
            trap._hand.SetActive(false);
        });
        f.Run.Frames(3);

        Assert.True(f.Joystick.isOff);
        Assert.True(trap._Traps.interactable && trap._TrapButtom.interactable);
        Assert.True(trap._grayScren.content.activeSelf);
        Assert.True(trap._hand.activeSelf);
        Assert.Equal(TutorialTuning.TrapText, trap._text.text);
        Assert.Equal([TutorialTuning.TrapEvent], f.Events.Where(e => e == TutorialTuning.TrapEvent));
        Assert.False(trap.gameObject.activeSelf);

        // Waiting does not bring the stick back; only the explicit call to the second stage does.
        f.Run.Seconds(2);
        Assert.True(f.Joystick.isOff);
        f.Tutorial.SetStsecondStage();
        Assert.False(f.Joystick.isOff);
    }

    /// <summary>
    /// The level has one survivor, so one killing hit empties the list and ends it. Each row gives
    /// whether the tutorial was seen before, the income upgrade level and the coins expected: the
    /// reward is 50, and one income level adds a tenth, 50 + 5 = 55.
    /// </summary>
    [Theory]
    // The first time: straight on into the next level, no coins, no result.
    [InlineData(false, 0, 0)]
    // Later: the reward, income upgrade included, and the win flow.
    [InlineData(true, 0, 50)]
    [InlineData(true, 1, 55)]
    public void TheLastKillEndsTheLevelOneSecondLaterTheFirstTimeInTheNextLevelAfterThatAsAWin(bool shown, int income, int coins)
    {
        TutorialSurviver survivor = null!;
        using var f = new TutorialFixture(cast: t => survivor = t.AddSurvivor(new Vector3(0, 0, 0)).Survivor, tutorialShown: shown, income: income);
        f.Tutorial._tutorialN = 2;
        SLS.Data.Game.Level.Value = 1;
        f.Run.Frame();

        survivor.Hit(1000, false);
        f.Run.Frames(2);
        Assert.Equal(["tutorial_2_completed 2"], f.Events.Where(e => e.StartsWith("tutorial", StringComparison.Ordinal)));
        Assert.True(f.Joystick.isOff);
        Assert.Equal(1, f.RefereeEnds);
        Assert.Empty(f.Tutorial._survivors);

        // Two frames have already passed since the hit, about 0.03 s. This wait therefore stops
        // roughly 0.12 s short of the pause's end, and the 0.2 s after it lands about 0.08 s
        // beyond, which pins the delay from both sides.
        f.Run.Seconds(TutorialTuning.EndPause - 0.15f);
        Assert.Empty(f.LevelEnds);
        Assert.Empty(f.Loads);
        f.Run.Seconds(0.2f);

        Assert.Equal(1, f.SlayerLog.Count("Win"));
        Assert.True(SLS.Data.Game.TutorialShown.Value);
        Assert.Equal(coins, SLS.Data.Game.Coins.Value);
        // A repeat run reports a win and leaves the counter at 1 for the win flow to advance. A
        // first run raises the counter from 1 to 2 itself and loads that level, with no result
        // reported.
        if (shown)
        {
            Assert.Equal([true], f.LevelEnds);
            Assert.Empty(f.Loads);
            Assert.Equal(1, SLS.Data.Game.Level.Value);
            Assert.Equal("tutorial_completed", f.Events[^1]);
        }
        else
        {
            Assert.Empty(f.LevelEnds);
            Assert.Equal([2], f.Loads);
            Assert.Equal(2, SLS.Data.Game.Level.Value);
            Assert.DoesNotContain("tutorial_completed", f.Events);
        }
    }

    [Fact]
    public void ASecondEndStartsNoSecondEndRoutine()
    {
        using var f = new TutorialFixture(cast: t => t.AddSurvivor(Vector3.Zero));
        // Both calls come before any frame runs, so the second arrives while the first end is
        // still pending. One referee end, one load and a counter of 1 show that it was ignored.
        f.Tutorial.EndLevel(true);
        f.Tutorial.EndLevel(true);
        f.Run.Seconds(2);

        Assert.Equal(1, f.RefereeEnds);
        Assert.Equal([1], f.Loads);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void AnEndWithoutAWinTakesTheLevelsCoinsBackAndStillGoesOn()
    {
        using var f = new TutorialFixture(cast: t => t.AddSurvivor(Vector3.Zero), tutorialShown: true);
        SLS.Data.Game.Coins.Value = 100;
        // The coins go into the saved total at once, 100 + 10 = 110, and are also remembered as
        // this level's earnings, which is how the lost end knows to take back exactly 10.
        f.Coins.Coin(10);
        Assert.Equal(110, SLS.Data.Game.Coins.Value);

        f.Tutorial.EndLevel(false);
        f.Run.Frames(2);
        Assert.Equal(100, SLS.Data.Game.Coins.Value);
        Assert.Equal(1, f.SlayerLog.Count("Lose"));
        f.Run.Seconds(1.1f);

        // Although the end was called with false, the level is still reported as won once the
        // pause is over, and the reward is paid on top of the restored total: 100 + 50 = 150.
        Assert.Equal([true], f.LevelEnds);
        Assert.Equal(150, SLS.Data.Game.Coins.Value);
    }
}
