/*
 * Sends input through the simulated devices and judges the result by the spawner's remaining
 * counts, so the whole path from key or click through the bar to a placed trap is covered. Tests
 * first run a couple of frames to let the bar settle, then open it and press a trap control.
 */
namespace Game.Tests.traps;

/// <summary>The trap bar driven as a player drives it: pointer presses, keys and gamepad buttons.</summary>
public sealed class TrapBarControlTests
{
    /// <summary>
    /// Holds the key for one frame and leaves it released for another, so two taps of the same key
    /// register as separate presses.
    /// </summary>
    private static void Tap(TrapFixture f, KeyCode key)
    {
        f.World.Input.PressKey(key);
        f.Run.Frame();
        f.World.Input.ReleaseKey(key);
        f.Run.Frame();
    }

    [Theory]
    [InlineData(KeyCode.T, KeyCode.Alpha1, KeyCode.Alpha2)]
    [InlineData(KeyCode.GamepadNorth, KeyCode.GamepadDpadLeft, KeyCode.GamepadDpadUp)]
    public void The_toggle_key_opens_the_bar_and_a_trap_key_places_an_open_kind_only_while_it_is_open(KeyCode toggle, KeyCode bearTrap, KeyCode mine)
    {
        using var f = new TrapFixture(open: TrapFixture.OnlyBearTrap);
        f.Run.Frames(2);
        Tap(f, bearTrap);
        Assert.Equal(5, f.Spawner.GetTrapCount[0]);

        Tap(f, toggle);
        Assert.True(f.Bar.IsOpen);
        Tap(f, bearTrap);
        Tap(f, mine);

        // Of three trap key presses just one places a trap: the first came while the bar was
        // closed, and the mine's kind is not open and has no stock.
        Assert.Equal([4, 0, 0, 0], f.Spawner.GetTrapCount);
        Assert.Equal(1, f.Spawner.transform.childCount);
        Tap(f, toggle);
        Assert.False(f.Bar.IsOpen);
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, 0)]
    [InlineData(KeyCode.Alpha2, 1)]
    [InlineData(KeyCode.Alpha3, 2)]
    [InlineData(KeyCode.Alpha4, 3)]
    [InlineData(KeyCode.GamepadDpadRight, 2)]
    [InlineData(KeyCode.GamepadDpadDown, 3)]
    public void Each_trap_key_presses_the_button_of_its_own_kind(KeyCode key, int kind)
    {
        using var f = new TrapFixture(open: TrapFixture.AllOpen);
        f.Run.Frames(2);
        Tap(f, KeyCode.T);
        // The copy is needed because GetTrapCount returns the spawner's live array; without it,
        // before would change along with the count it is compared to.
        var before = f.Spawner.GetTrapCount.ToArray();

        Tap(f, key);

        before[kind]--;
        Assert.Equal(before, f.Spawner.GetTrapCount);
    }

    [Fact]
    public void Pointer_presses_on_the_toggle_and_then_on_an_unrolled_trap_button_place_that_trap()
    {
        using var f = new TrapFixture(open: TrapFixture.AllOpen);
        f.Run.Frames(2);
        // The bar is still rolled up, so a click at this button must place nothing.
        f.Run.Click(f.Bar.Buttons[0]);
        Assert.Equal(5, f.Spawner.GetTrapCount[0]);

        f.Run.Click(f.Bar._trapBarButton);
        // Waits out the slide plus a small margin, so the button has reached its final place
        // before it is clicked.
        f.Run.Seconds(TrapAnimations.BarSlide + 0.05f);
        f.Run.Click(f.Bar.Buttons[3]);

        Assert.Equal([5, 3, 2, 0], f.Spawner.GetTrapCount);
        Assert.NotNull(f.Spawner.GetComponentInChildren<Hypnotyzer>());
    }

    [Fact]
    public void After_the_level_ends_no_key_reaches_the_hidden_bar()
    {
        using var f = new TrapFixture(l => l.AddSurvivor(new Vector3(0, 0, 50)));
        f.Level.Level.EndLevel(true);
        f.Run.Seconds(0.5f);
        Tap(f, KeyCode.T);
        Tap(f, KeyCode.Alpha1);

        Assert.False(f.Bar.IsOpen);
        Assert.Equal(5, f.Spawner.GetTrapCount[0]);
    }
}
