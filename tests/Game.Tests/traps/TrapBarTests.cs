/*
 * Tests the trap bar: its count labels, which buttons are usable, the toggle, the five-second
 * delayed close and the fade at the level's end. TrapFixture builds a bar bound to a real spawner,
 * and the tests call the bar's methods or invoke its button handlers directly. Labels and buttons
 * follow the spawner's counts on a physics step, not at once, so tests run two frames before
 * reading them. Analytics events show whether a close really happened.
 */
namespace Game.Tests.traps;

public sealed class TrapBarTests
{
    private static string[] Labels(TrapUI bar) => bar.texts.Select(t => t.text).ToArray();

    private static bool[] Usable(TrapUI bar) => bar.Buttons.Select(b => b.interactable).ToArray();

    /// <summary>
    /// Counts by name over the whole world so far, so a test can tell one close from two.
    /// </summary>
    private static int Events(TrapFixture f, string name) => f.World.Services.Analytics.Delivered.Count(r => r.Name == name);

    [Fact]
    public void At_the_start_with_only_the_bear_trap_open_its_button_alone_is_usable()
    {
        using var f = new TrapFixture(open: TrapFixture.OnlyBearTrap);
        f.Run.Frames(2);

        Assert.Equal(["5", "0", "0", "0"], Labels(f.Bar));
        Assert.Equal([true, false, false, false], Usable(f.Bar));
        Assert.False(f.Bar.IsOpen);
    }

    [Fact]
    public void Placing_the_fifth_bear_trap_empties_its_label_and_locks_its_button_on_the_next_physics_step()
    {
        using var f = new TrapFixture();
        // Spawning directly leaves the bar uninformed until its next physics step, so the button
        // is still usable right after the count reaches zero.
        for (var i = 0; i < 5; i++) f.Spawner.SpawnTrap(0);
        Assert.True(f.Bar.Buttons[0].interactable);

        f.Run.Frames(2);

        Assert.Equal("0", f.Bar.texts[0].text);
        Assert.False(f.Bar.Buttons[0].interactable);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Opening_the_crossbow_mid_level_unlocks_its_button_only_if_the_level_started_with_crossbows(bool openAtStart, bool usable)
    {
        using var f = new TrapFixture(open: [true, false, openAtStart, false]);
        // Locks the crossbow in both rows first, so a usable button later can only come from
        // OpenBow.
        f.Bar.CloseBow();
        f.Run.Frames(2);
        Assert.False(f.Bar.Buttons[2].interactable);

        f.Bar.OpenBow();
        f.Run.Frames(2);

        // The saved flag is set in both rows. The button differs because counts are dealt as the
        // level starts: a crossbow closed then has none to place.
        Assert.True(SLS.Data.Traps.OpenTraps[2].Value);
        Assert.Equal(usable, f.Bar.Buttons[2].interactable);
    }

    [Fact]
    public void The_toggle_opens_then_closes_the_bar_and_reports_each()
    {
        using var f = new TrapFixture();
        f.Bar.SwapState();
        Assert.True(f.Bar.IsOpen);
        Assert.True(f.Bar._trapBarAnimator.GetBool(TrapUI.ShowParameter));
        Assert.Equal(1, Events(f, "trap_bar_open"));

        f.Bar.SwapState();
        Assert.False(f.Bar.IsOpen);
        Assert.False(f.Bar._trapBarAnimator.GetBool(TrapUI.ShowParameter));
        Assert.Equal(1, Events(f, "trap_bar_close"));
    }

    [Fact]
    public void An_open_bar_closes_itself_five_seconds_after_the_delayed_close_and_a_second_timer_dies_with_it()
    {
        using var f = new TrapFixture();
        f.Bar.SwapState();
        f.Bar.CloseDelay();
        f.Run.Seconds(2);
        // The first timer is due at 5 seconds, this one at 7. The bar is still open at 4.9 and
        // must be closed at 5.1 by the first.
        f.Bar.CloseDelay();
        f.Run.Seconds(2.9f);
        Assert.True(f.Bar.IsOpen);

        f.Run.Seconds(0.2f);
        Assert.False(f.Bar.IsOpen);
        // Runs to 8.1 seconds, past the second timer's due time; had it survived and toggled the
        // bar, the bar would be open again.
        f.Run.Seconds(3);
        Assert.False(f.Bar.IsOpen);
    }

    [Fact]
    public void The_delayed_close_on_a_closed_bar_starts_nothing_and_cancels_a_waiting_timer()
    {
        using var f = new TrapFixture();
        f.Bar.SwapState();
        f.Bar.CloseDelay();
        // Closes by hand with the timer still waiting, so the next delayed close finds a closed
        // bar.
        f.Bar.SwapState();
        f.Bar.CloseDelay();
        f.Run.Seconds(6);

        Assert.False(f.Bar.IsOpen);
        // The one event comes from the toggle; a timer that still fired within the 6 seconds could
        // have reported another.
        Assert.Equal(1, Events(f, "trap_bar_close"));
    }

    [Fact]
    public void Ending_the_level_while_a_close_timer_waits_hides_the_bar_and_stops_the_timer()
    {
        using var f = new TrapFixture(l => l.AddSurvivor(new Vector3(0, 0, 50)));
        f.Bar.SwapState();
        f.Bar.CloseDelay();
        f.Level.Level.EndLevel(true);
        f.Run.Seconds(6);

        // The bar still counts as open because the stopped timer never closed it; the level's end
        // only hides its content.
        Assert.True(f.Bar.IsOpen);
        Assert.False(f.Bar.content.activeSelf);
    }

    /// <summary>
    /// The ways a close can arrive while the bar is fading out: the toggle followed by a trap
    /// button, CloseBar, which acts only on an open bar, and CloseTrapBar, which toggles without
    /// looking.
    /// </summary>
    public enum CloseDuringFade { ToggleThenTrapButton, GuardedClose, BlindClose }

    [Theory]
    [InlineData(CloseDuringFade.ToggleThenTrapButton)]
    [InlineData(CloseDuringFade.GuardedClose)]
    [InlineData(CloseDuringFade.BlindClose)]
    public void A_close_during_the_level_end_fade_still_lets_the_bar_fade_out_and_hide(CloseDuringFade close)
    {
        using var f = new TrapFixture(l => l.AddSurvivor(new Vector3(0, 0, 50)), open: TrapFixture.AllOpen);
        f.Run.Frames(2);
        f.Bar.SwapState();
        f.Level.Level.EndLevel(true);
        // Lets the fade get under way, so that the close interrupts it and does not come before
        // it.
        f.Run.Frames(3);

        switch (close)
        {
            case CloseDuringFade.ToggleThenTrapButton:
                // The tray still rolls up when a button on it is hit: the delayed close then finds the bar closed.
                f.Bar._trapBarButton.onClick.Invoke();
                f.Bar.Buttons[0].onClick.Invoke();
                break;
            case CloseDuringFade.GuardedClose:
                f.Bar.CloseBar();
                break;
            case CloseDuringFade.BlindClose:
                f.Bar.CloseTrapBar();
                break;
        }
        f.Run.Seconds(1);

        // Alpha must reach zero as well: hidden content alone would not show that the fade ran to
        // its end.
        Assert.Equal(0f, f.Bar.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(f.Bar.content.activeSelf);
    }

    [Fact]
    public void The_guarded_close_only_closes_and_the_blind_one_toggles()
    {
        using var f = new TrapFixture();
        f.Bar.CloseBar();
        Assert.False(f.Bar.IsOpen);
        // On a closed bar this opens it, so a caller must know the bar is open before using it to
        // close.
        f.Bar.CloseTrapBar();
        Assert.True(f.Bar.IsOpen);
        f.Bar.CloseBar();
        Assert.False(f.Bar.IsOpen);
    }

    [Fact]
    public void A_trap_button_places_its_kind_reports_its_name_and_arms_the_timed_close()
    {
        using var f = new TrapFixture(open: TrapFixture.AllOpen);
        f.Run.Frames(2);
        f.Bar.SwapState();
        f.Bar.Buttons[1].onClick.Invoke();

        // Kind 1 starts with three, so one press leaves two and the other counts stay as dealt.
        Assert.Equal([5, 2, 2, 1], f.Spawner.GetTrapCount);
        var used = Assert.Single(f.World.Services.Analytics.Delivered, r => r.Name == "used_booster");
        Assert.Contains(new KeyValuePair<string, object>("booster_name", TrapBar.TrapNames[1]), used.Properties);
        // No delayed close is called here; the button press itself must have started the
        // five-second timer.
        f.Run.Seconds(5.1f);
        Assert.False(f.Bar.IsOpen);
    }
}
