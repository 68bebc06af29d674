/*
 * Drives the pause panel without a window by handing it one input per frame, and checks which
 * entries it presses and which frames it claims. Update returns true when the frame belongs to the
 * panel and false when the game may play it. A fixture builds a three-entry panel that logs
 * presses by name, and tests open it with a toggle frame before they move, click or go back.
 * Pointer tests aim by the panel's own layout, which the last test checks at several screen sizes.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

public sealed class PauseMenuTests
{
    private static readonly Vector2 Screen = new(540, 960);

    private sealed class Fixture
    {
        public readonly List<string> Pressed = new();
        public readonly PauseMenu Menu;

        /// <summary>
        /// Only Resume closes the panel; Sound and Quit just log, so the panel stays up after them
        /// and a test can go on.
        /// </summary>
        public Fixture() => Menu = new PauseMenu("Paused",
        [
            new PauseMenuItem(() => "Resume", m => { Pressed.Add("Resume"); m.Close(); }),
            new PauseMenuItem(() => "Sound", _ => Pressed.Add("Sound")),
            new PauseMenuItem(() => "Quit", _ => Pressed.Add("Quit")),
        ]);

        /// <summary>
        /// Overwrites whatever screen the input came with, so the panel lays itself out at the same
        /// size that Centre uses to aim the pointer.
        /// </summary>
        public bool Frame(PauseInput input) => Menu.Update(input with { screen = Screen });

        public Vector2 Centre(int item) => Menu.Layout(Screen).items[item].center;
    }

    private static readonly PauseInput Nothing = new() { screen = Screen };
    private static readonly PauseInput Toggle = new() { toggle = true };

    [Fact]
    public void ClosedThePanelLetsEveryFramePlay()
    {
        var f = new Fixture();
        Assert.False(f.Frame(Nothing));
        // Input that would act on an open panel must here neither open it, press an entry nor take
        // the frame from the game.
        Assert.False(f.Frame(new PauseInput { activate = true, move = 1, pointerDown = true, pointerUp = true }));
        Assert.False(f.Menu.isOpen);
        Assert.Empty(f.Pressed);
    }

    [Fact]
    public void EveryFrameFromOpeningToClosingBelongsToThePanel()
    {
        var f = new Fixture();
        Assert.True(f.Frame(Toggle));
        Assert.True(f.Menu.isOpen);
        for (var i = 0; i < 10; i++) Assert.True(f.Frame(Nothing));
        // The key that closes the panel is not play input either.
        Assert.True(f.Frame(Toggle));
        Assert.False(f.Menu.isOpen);
        Assert.False(f.Frame(Nothing));
    }

    [Theory]
    [InlineData(0, "Resume")]
    [InlineData(1, "Sound")]
    [InlineData(2, "Quit")]
    [InlineData(3, "Resume")] // round past the last entry
    [InlineData(-1, "Quit")]  // up from the first
    public void TheKeyboardAndGamepadMoveTheFocusAndPressIt(int moves, string pressed)
    {
        var f = new Fixture();
        f.Frame(Toggle);
        // One frame is one step of +1 or -1. With three entries, 3 goes 0, 1, 2, 0 and ends on
        // Resume; -1 goes from 0 to 2, which is Quit.
        for (var i = 0; i < Math.Abs(moves); i++) f.Frame(new PauseInput { move = Math.Sign(moves) });
        f.Frame(new PauseInput { activate = true });
        Assert.Equal([pressed], f.Pressed);
    }

    [Theory]
    [InlineData(0, 0, "Resume")]
    [InlineData(1, 1, "Sound")]
    [InlineData(2, 2, "Quit")]
    [InlineData(1, 2, null)] // pressed on one entry, let go on another
    [InlineData(-1, 1, null)] // pressed outside the panel
    public void AClickPressesTheEntryItWentDownAndCameUpOn(int down, int up, string? pressed)
    {
        var f = new Fixture();
        f.Frame(Toggle);
        var outside = new Vector2(5, 5);
        f.Frame(new PauseInput { pointerDown = true, pointer = down < 0 ? outside : f.Centre(down) });
        // Going down presses nothing yet; the press waits for the pointer to come up on the same
        // entry.
        Assert.Empty(f.Pressed);
        f.Frame(new PauseInput { pointerUp = true, pointer = f.Centre(up) });
        Assert.Equal(pressed is null ? [] : [pressed], f.Pressed);
    }

    [Fact]
    public void ResumeClosesThePanelAndOpeningAgainStartsAtTheTop()
    {
        var f = new Fixture();
        f.Frame(Toggle);
        f.Frame(new PauseInput { move = 1 });
        f.Frame(new PauseInput { activate = true }); // the sound entry keeps the panel up
        Assert.True(f.Menu.isOpen);
        f.Frame(new PauseInput { move = -1 });
        Assert.True(f.Frame(new PauseInput { activate = true }));
        Assert.False(f.Menu.isOpen);
        f.Frame(Toggle);
        Assert.Equal(0, f.Menu.focus);
    }

    [Fact]
    public void TheGamepadsBackButtonClosesAndDoesNothingWhenClosed()
    {
        var f = new Fixture();
        Assert.False(f.Frame(new PauseInput { back = true }));
        f.Frame(Toggle);
        Assert.True(f.Frame(new PauseInput { back = true }));
        Assert.False(f.Menu.isOpen);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(100, 100)]
    public void TheEntriesSitInsideThePanelWithoutOverlapping(int width, int height)
    {
        var layout = new Fixture().Menu.Layout(new Vector2(width, height));
        var panel = layout.panel;
        Assert.All(layout.items.Append(layout.title), r =>
        {
            Assert.True(r.xMin >= panel.xMin && r.xMax <= panel.xMax && r.yMin >= panel.yMin && r.yMax <= panel.yMax, $"{r} outside {panel}");
        });
        // Here y grows downwards, from the title through the entries in order. The strict
        // comparison means that neighbours may not even touch.
        for (var i = 1; i < layout.items.Count; i++) Assert.True(layout.items[i].yMin > layout.items[i - 1].yMax);
        Assert.True(layout.items[0].yMin > layout.title.yMax);
    }
}
