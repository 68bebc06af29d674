/*
 * Tests the on-screen joystick at two levels: JoystickMath.Shape alone, and the whole component
 * driven by a simulated finger or the input's Stick. The constructor builds a touch area, a ring
 * and a handle, and wires them to the Joystick. Positions are canvas units, so with the ring's
 * radius of 100 a finger 50 units from its press point gives a direction of 0.5. A finger that is
 * down takes precedence over the stick.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    private readonly UiFixture _ui = new(540, 960);
    private readonly Joystick _joystick;
    private readonly RectTransform _background;
    private readonly RectTransform _handle;

    public JoystickTests()
    {
        // Touch area: the lower half; a 200-wide ring, so the radius is 100 canvas units.
        var area = _ui.Element("TouchArea", new Vector2(360, 320), new Vector2(720, 640));
        // The clear colour keeps the area unseen while it still takes presses, which the drag
        // tests rely on.
        area.gameObject.AddComponent<Image>().color = Color.clear;
        _background = _ui.Element("Background", Vector2.Zero, new Vector2(200, 200), area.transform);
        _handle = _ui.Element("Handle", Vector2.Zero, new Vector2(80, 80), _background.transform);
        // Both anchors sit at the ring's centre, so anchoredPosition reads as the handle's offset
        // from the middle.
        _handle.anchorMin = _handle.anchorMax = new Vector2(0.5f, 0.5f);
        _joystick = area.gameObject.AddComponent<Joystick>();
        _joystick.background = _background;
        _joystick.handle = _handle;
        // The ring and handle are assigned only after AddComponent, so this frame has to follow
        // them. The first test expects the ring to be hidden by then.
        _ui.Run.Frame();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0.05f, 0f, 0.1f, 0f, 0f)]      // inside the dead zone
    [InlineData(0.1f, 0f, 0.1f, 0f, 0f)]       // on its edge
    [InlineData(0.5f, 0f, 0.1f, 0.5f, 0f)]
    [InlineData(0.3f, -0.4f, 0f, 0.3f, -0.4f)]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f)]       // beyond the ring: unit length
    [InlineData(1f, 1f, 0.2f, 0.70710677f, 0.70710677f)]
    [InlineData(float.NaN, 1f, 0f, 0f, 0f)]
    public void Shaping_zeroes_the_dead_zone_and_limits_the_length_to_one(float x, float y, float deadZone, float ex, float ey)
    {
        // Beyond length 1 the vector is divided by its length: (3, 4) has length 5 and gives (0.6,
        // 0.8). Past the dead zone the value is not rescaled, so 0.5 with a dead zone of 0.1 stays
        // 0.5. A NaN in one part zeroes both.
        var shaped = JoystickMath.Shape(new Vector2(x, y), deadZone);
        Assert.Equal(ex, shaped.X, 5);
        Assert.Equal(ey, shaped.Y, 5);
    }

    [Fact]
    public void The_ring_appears_where_the_finger_goes_down_and_the_drag_sets_the_direction()
    {
        Assert.False(_background.gameObject.activeSelf);

        _ui.Down(new Vector2(200, 300));
        Assert.True(_background.gameObject.activeSelf);
        Assert.Equal(new Vector2(200, 300), _background.canvasPivot);
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        _ui.MoveTo(new Vector2(250, 300));
        Assert.Equal(0.5f, _joystick.Horizontal, 4);
        Assert.Equal(0f, _joystick.Vertical, 4);
        Assert.Equal(new Vector2(50, 0), _handle.anchoredPosition);

        // 300 units up is three times the radius, so the direction is cut to 1 and the handle
        // stops on the ring at 100.
        _ui.MoveTo(new Vector2(200, 600));
        Assert.Equal(new Vector2(0, 1), _joystick.Direction);
        Assert.Equal(new Vector2(0, 100), _handle.anchoredPosition);

        _ui.Up(new Vector2(200, 600));
        Assert.Equal(Vector2.Zero, _joystick.Direction);
        Assert.Equal(Vector2.Zero, _handle.anchoredPosition);
        Assert.False(_background.gameObject.activeSelf);
    }

    [Fact]
    public void A_press_above_the_touch_area_does_not_start_the_joystick()
    {
        // The touch area ends at y = 640, so a press at 1000 misses it, and moving afterwards must
        // not start a hold.
        _ui.Down(new Vector2(200, 1000));
        _ui.MoveTo(new Vector2(300, 1000));
        Assert.False(_joystick.isHeld);
        Assert.Equal(Vector2.Zero, _joystick.Direction);
    }

    [Fact]
    public void Off_switch_zeroes_new_input_but_a_held_direction_lasts_until_the_finger_moves()
    {
        _ui.Down(new Vector2(200, 300));
        _ui.MoveTo(new Vector2(280, 300));
        Assert.Equal(0.8f, _joystick.Horizontal, 4);

        _joystick.isOff = true;
        // A frame passes without a move, so the 80 / 100 from the last drag stays. The next move
        // is what applies isOff.
        _ui.Run.Frame();
        Assert.Equal(0.8f, _joystick.Horizontal, 4);

        _ui.MoveTo(new Vector2(290, 300));
        Assert.Equal(Vector2.Zero, _joystick.Direction);
        Assert.Equal(Vector2.Zero, _handle.anchoredPosition);

        _joystick.isOff = false;
        // The press point is still (200, 300) after the off spell, so 50 units right of it gives
        // 0.5.
        _ui.MoveTo(new Vector2(250, 300));
        Assert.Equal(0.5f, _joystick.Horizontal, 4);
    }

    [Fact]
    public void The_keyboard_stick_steers_through_the_same_direction_when_no_finger_is_down()
    {
        _joystick.deadZone = 0.2f;
        _ui.World.Input.Stick = new Vector2(1, 1);
        Assert.Equal(1f, _joystick.Direction.Length(), 4);

        _ui.World.Input.Stick = new Vector2(0.1f, 0);
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        _ui.World.Input.Stick = new Vector2(-1, 0);
        // For the stick isOff counts at the next read, with no frame or move in between, unlike a
        // held finger.
        _joystick.isOff = true;
        Assert.Equal(Vector2.Zero, _joystick.Direction);
        _joystick.isOff = false;

        // The stick still points left at (-1, 0) here, so the expected (0, 0.5) shows that the
        // finger replaces it and is not added to it.
        _ui.Down(new Vector2(200, 300));
        _ui.MoveTo(new Vector2(200, 350));
        Assert.Equal(new Vector2(0, 0.5f), _joystick.Direction);
    }

    [Fact]
    public void A_taken_stick_reads_as_idle_while_a_finger_still_steers()
    {
        var taken = true;
        // The delegate is asked when Direction is read, so changing the local variable later is
        // enough to give the stick back.
        _joystick.stickTaken = () => taken;
        _ui.World.Input.Stick = new Vector2(0, 1);
        Assert.Equal(Vector2.Zero, _joystick.Direction);

        _ui.Down(new Vector2(200, 300));
        _ui.MoveTo(new Vector2(250, 300));
        Assert.Equal(new Vector2(0.5f, 0), _joystick.Direction);
        _ui.Up(new Vector2(250, 300));

        taken = false;
        Assert.Equal(new Vector2(0, 1), _joystick.Direction);
    }

    [Fact]
    public void Switching_the_joystick_off_mid_drag_releases_it()
    {
        _ui.Down(new Vector2(200, 300));
        _ui.MoveTo(new Vector2(260, 300));
        // The finger is never lifted and no frame runs, so switching off must itself drop the
        // hold.
        _joystick.enabled = false;
        _joystick.enabled = true;
        Assert.False(_joystick.isHeld);
        Assert.Equal(Vector2.Zero, _joystick.Direction);
    }
}
