/*
 * Checks how a drag becomes a swipe, first through InputSystem.Swipe as a plain function of the
 * drag vector, then through the touch, release and swipe events raised by the pointer handlers.
 */
namespace Game.Tests.level;

public class SwipeTests
{
    /// <summary>
    /// The larger of |x| and |y| picks the axis and its sign the direction. The 0.001 rows show
    /// that there is no minimum length, and the z of 50 that depth does not count.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f, SwipeDirection.Right)]
    [InlineData(-2f, 1f, 0f, SwipeDirection.Left)]
    [InlineData(1f, 2f, 0f, SwipeDirection.Up)]
    [InlineData(-1f, -2f, 0f, SwipeDirection.Down)]
    [InlineData(0.001f, 0f, 0f, SwipeDirection.Right)]
    [InlineData(0f, -0.001f, 0f, SwipeDirection.Down)]
    [InlineData(0.1f, 0f, 50f, SwipeDirection.Right)]
    public void The_dominant_of_world_x_and_y_decides_the_swipe(float x, float y, float z, SwipeDirection direction)
    {
        Assert.Equal(direction, InputSystem.Swipe(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Equal sizes of x and y leave no dominant axis, whatever their signs, and a tap is the case
    /// where both are 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-3f, 3f)]
    [InlineData(2f, -2f)]
    [InlineData(0f, 0f)]
    public void An_exact_diagonal_or_a_tap_is_no_swipe(float x, float y)
    {
        Assert.Null(InputSystem.Swipe(new Vector3(x, y, 7)));
    }

    [Fact]
    public void Touch_and_release_are_raised_and_a_drag_to_the_right_swipes_right()
    {
        using var f = new LevelFixture();
        var input = InputSystem.Instance;
        var heard = new List<string>();
        input.OnTouch += () => heard.Add("touch");
        input.OnRelease += () => heard.Add("release");
        input.OnSwipe += d => heard.Add(d.ToString());

        // The event data is empty, so the position comes from the world's pointer, which has to be
        // moved before each handler is called. The drag is 300 to the right and 20 up, and the
        // release is heard before the swipe.
        f.World.Input.MovePointer(new Vector2(200, 600));
        input.OnPointerDown(new PointerEventData());
        f.World.Input.MovePointer(new Vector2(500, 620));
        input.OnPointerUp(new PointerEventData());

        Assert.Equal(["touch", "release", "Right"], heard);
    }

    [Fact]
    public void Without_a_main_camera_touches_raise_nothing()
    {
        using var f = new LevelFixture();
        EngineObject.Destroy(f.Camera.gameObject);
        // Destroying takes effect only with the frame, so without this step the camera could still
        // be found.
        f.Run.Frame();
        var input = InputSystem.Instance;
        var heard = 0;
        input.OnTouch += () => heard++;
        input.OnRelease += () => heard++;
        input.OnSwipe += _ => heard++;

        input.OnPointerDown(new PointerEventData());
        input.OnPointerUp(new PointerEventData());

        Assert.Equal(0, heard);
    }
}
