/*
 * Drives a Button with simulated pointer input from UiFixture, and directly through
 * onClick.Invoke, then checks which listeners ran and which tint the image shows. The constructor
 * builds one button at At and adds a listener that counts into _clicks, so that listener is
 * already first in the list when a test adds its own. xUnit creates a new instance for each case,
 * so no count, tint or listener carries over.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 At = new(360, 640);
    private readonly UiFixture _ui = new();
    private readonly Image _image;
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _image = _ui.ImageAt("Play", At, new Vector2(300, 120));
        _button = _image.gameObject.AddComponent<Button>();
        _button.onClick.AddListener(() => _clicks++);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tap_runs_every_listener_once_in_order()
    {
        var order = new List<string>();
        _button.onClick.AddListener(() => order.Add("first"));
        _button.onClick.AddListener(() => order.Add("second"));

        _ui.Tap(At);

        Assert.Equal(1, _clicks);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Releasing_outside_the_button_cancels_the_click_and_the_pressed_tint()
    {
        _ui.Down(At);
        Assert.Equal(_button.pressedColor, _image.drawColor);
        // The button is 120 high, so a point 300 above At is outside it. The release must happen
        // there too, as coming back over the button would not test the cancel.
        _ui.MoveTo(At + new Vector2(0, 300));
        _ui.Up(At + new Vector2(0, 300));

        Assert.Equal(0, _clicks);
        Assert.Equal(Color.white, _image.drawColor);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_the_disabled_tint_and_ignores_taps_but_code_can_still_invoke()
    {
        _button.interactable = false;
        _ui.Tap(At);
        Assert.Equal(0, _clicks);
        Assert.Equal(_button.disabledColor, _image.drawColor);

        // Invoke does not go through the pointer, so the count rises from 0 to 1 although
        // interactable is still false.
        _button.onClick.Invoke();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_listener_removed_no_longer_runs()
    {
        var other = 0;
        void Count() => other++;
        _button.onClick.AddListener(Count);
        // Count is turned into a delegate here and again above. The two are equal through their
        // shared method and closure, so removal has to match by equality.
        _button.onClick.RemoveListener(Count);
        _ui.Tap(At);
        Assert.Equal(0, other);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("remove")]
    [InlineData("press again")]
    public void Listeners_changed_during_a_press_take_effect_from_the_next(string change)
    {
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        var nested = false;
        _button.onClick.AddListener(() =>
        {
            calls.Add("first");
            if (change == "add") _button.onClick.AddListener(Late);
            if (change == "remove") _button.onClick.RemoveListener(Second);
            // Without the nested flag this listener would invoke itself without end. The flag
            // stays set, so the second press runs plainly.
            if (change == "press again" && !nested)
            {
                nested = true;
                _button.onClick.Invoke();
            }
        });
        _button.onClick.AddListener(Second);

        _button.onClick.Invoke();
        var firstPress = string.Join(' ', calls);
        calls.Clear();
        _button.onClick.Invoke();

        // In the "add" case the second press adds Late once more, but that copy waits for a third
        // press, so "late" appears once. In the "remove" case Second still runs in the press that
        // removes it.
        var (expectedFirst, expectedNext) = change switch
        {
            "add" => ("first second", "first second late"),
            "remove" => ("first second", "first"),
            // The press inside runs the whole list before the outer press goes on to its second listener.
            _ => ("first first second second", "first second"),
        };
        Assert.Equal(expectedFirst, firstPress);
        Assert.Equal(expectedNext, string.Join(' ', calls));
    }
}
