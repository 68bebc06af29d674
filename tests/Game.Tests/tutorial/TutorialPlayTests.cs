/*
 * Plays the whole game through RealGame, with a bot working the controls, to check that the
 * tutorial levels, hints and trap lesson work together. Each test starts a game, waits with Until
 * for a named milestone, and looks at game state through Read. The milestones must be reached in
 * order, since each wait continues from where the last one ended.
 */
using Game.Tests.content;

namespace Game.Tests.tutorial;

/// <summary>The real game from a fresh save: the two tutorial levels, played by the bot through the player's controls.</summary>
public sealed class TutorialPlayTests
{
    /// <summary>
    /// The missing first letter lets the case-sensitive search match names with "Tutorial" as well
    /// as "tutorial". The list is built inside Read, so no lazy query over the deliveries escapes
    /// it.
    /// </summary>
    private static List<string> Events(RealGame game) => game.Read(() => game.World.Services.Analytics.Delivered
        .Where(r => r.Service == LocalEventAnalytics.Service).Select(r => r.Name).Where(n => n.Contains("utorial", StringComparison.Ordinal)).ToList());

    [Fact]
    public void The_bot_plays_both_lessons_and_goes_on_to_the_first_regular_level()
    {
        using var game = new RealGame(hunting: true);
        game.Until(() => TutorialControler.HasInstance, 60, "the first tutorial level");
        Assert.Equal(1, game.Read(() => game.Tutorial._tutorialN));

        // HasInstance is tested first because the controller can be absent between levels, and
        // only then is its number read.
        game.Until(() => game.Read(() => TutorialControler.HasInstance && game.Tutorial._tutorialN == 2), 60 * 20, "the second tutorial level");
        // The saved counter starts at 0 while lessons are numbered from 1, so counter 1 goes with
        // lesson 2.
        Assert.Equal(1, game.Read(() => SLS.Data.Game.Level.Value));
        Assert.True(game.Read(() => SLS.Data.Game.TutorialShown.Value));
        // Straight on: no result panel after the first lesson.
        Assert.False(game.Read(() => MenuUI.Instance.winUI!.content.activeSelf));

        game.Until(() => game.Read(() => LevelComtroler.HasInstance), 60 * 60, "the first regular level");
        Assert.Equal(RealGame.FirstLevel, game.Read(() => SLS.Data.Game.Level.Value));
        // Compares the full sequence, so an event sent twice, left out or out of order fails the
        // test.
        Assert.Equal(
            ["tutorial_1_started", "tutorial_1_completed", "tutorial_2_started", TutorialTuning.TrapEvent, "tutorial_2_completed", "tutorial_completed"],
            Events(game));
        // The turret opened for the lesson only.
        Assert.False(game.Read(() => SLS.Data.Traps.OpenTraps[2].Value));
        // A lower bound, since play can earn more than the lesson reward and one broken generator.
        Assert.True(game.Read(() => SLS.Data.Game.Coins.Value) >= TutorialTuning.Reward + TutorialTuning.BreakCoins);
    }

    [Fact]
    public void A_newcomer_is_shown_the_drag_hint_until_the_stick_moves()
    {
        using var game = new RealGame();
        game.Until(() => TutorialControler.HasInstance, 60, "the first tutorial level");
        // Inactive objects are included, and the reference is kept so that the same hint can still
        // be examined after it has been hidden.
        var drag = game.Read(() => EngineObject.FindObjectOfType<Tutorial_DragToMove>(includeInactive: true)!);
        Assert.True(game.Read(() => drag.gameObject.activeInHierarchy));
        var start = game.Read(() => RectTransform.Of(drag.hand.gameObject).anchoredPosition);
        game.Run.Seconds(0.5f);
        // Half a second without stick movement: the hand must be travelling, not merely visible.
        Assert.NotEqual(start, game.Read(() => RectTransform.Of(drag.hand.gameObject).anchoredPosition));

        // The idle bot walks out of the camp with the stick.
        game.Frame();
        game.Frame();
        Assert.False(game.Read(() => drag.gameObject.activeInHierarchy));
    }

    [Fact]
    public void The_trap_lesson_stops_the_slayer_and_points_the_hand_at_the_toggle_then_at_the_turret()
    {
        // Starts at counter 1, which is the second lesson, so the first need not be played here.
        using var game = new RealGame(1, hunting: true);
        // Without inactive objects in the search, the result turns null once no active trap stage
        // is left, which marks the lesson as begun.
        game.Until(() => game.Read(() => EngineObject.FindObjectOfType<TutorialTrap>() is null), 60 * 20, "the trap lesson");
        var hand = game.Read(() => EngineObject.FindObjectOfType<PointingHand>()!);
        var bar = game.Read(() => EngineObject.FindObjectOfType<TrapUI>()!);
        Assert.True(game.Read(() => InputSystem.Instance.GetJoystic.isOff));
        Assert.Same(bar._trapBarButton, hand._button);

        // The hand moves from the toggle to the turret's button only after the bot has opened the
        // bar, so this has to be waited for.
        game.Until(() => game.Read(() => hand._button == bar.Buttons[TutorialSceneBuilder.StageTrap]), 60, "the hand on the turret");
        game.Frame();
        Assert.True(game.Read(() => bar.Buttons[TutorialSceneBuilder.StageTrap].interactable));
        // Open for the lesson only: a quit before the turret is placed must not save the crossbow open.
        Assert.False(game.Read(() => SLS.Data.Traps.OpenTraps[TutorialSceneBuilder.StageTrap].Value));
        game.Until(() => game.Read(() => !hand.gameObject.activeSelf), 120, "the turret placed");
        Assert.False(game.Read(() => InputSystem.Instance.GetJoystic.isOff));
        // The turret granted for the lesson has been used up by placing it.
        Assert.Equal(0, game.Read(() => TrapSpawner.Instance.GetTrapCount[TutorialSceneBuilder.StageTrap]));
        // Inactive ones count too, because a turret switches itself off after its last bolt and
        // may already have done so.
        Assert.NotNull(game.Read(() => EngineObject.FindObjectOfType<TutorialBow>(includeInactive: true)));
    }
}
