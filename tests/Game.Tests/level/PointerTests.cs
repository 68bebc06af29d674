/*
 * Checks when the pointer counts its target as off screen, and where its arrow then sits and
 * turns. Most tests start from TopDown, move the target, run a frame or two so that the pointer
 * takes in the new position, and read the result through PointerParts. Expected positions are
 * pixels on a 720 by 1280 screen with the origin at the lower left. The fixture that TopDown
 * returns belongs to the caller, which disposes it with a using declaration.
 */
namespace Game.Tests.level;

public class PointerTests
{
    /// <summary>
    /// The margin is 0.13 of the screen width, 93.6 pixels, and applies to the top and bottom as
    /// well as the sides. The banner height is added at the bottom only, so the arrow's pivot stays
    /// within x 93.6 to 626.4 and y 243.6 to 1186.4.
    /// </summary>
    private const float Side = 0.13f * 720;
    private const float Banner = 150;

    /// <summary>A level whose main camera looks straight down on the origin, 5 units to the top and bottom edges.</summary>
    private static (LevelFixture f, PointerParts p, Transform target) TopDown(float fadeTime = 0)
    {
        // The callback given to LevelFixture fills this in while the level is being built, so it
        // is set by the time the constructor returns.
        PointerParts pointer = null!;
        var f = new LevelFixture(l => pointer = PointerParts.Add(l, fadeTime));
        f.Camera.orthographic = true;
        f.Camera.orthographicSize = 5;
        f.Camera.transform.position = new Vector3(0, 10, 0);
        f.Camera.transform.rotation = Quat.Euler(90, 0, 0);
        f.PlaceSlayer(Vector3.Zero);
        var target = new GameObject("Target").transform;
        pointer.Pointer.SetTarget = target;
        return (f, pointer, target);
    }

    /// <summary>
    /// Half the view is 5 units high and 5 * 720 / 1280 = 2.8125 units wide, at 128 pixels per
    /// unit. An x of -2.81 lies 0.32 pixels inside the left edge and counts as on screen, while
    /// -2.8125 lies on the edge and counts as off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(2.8f, 4.9f, false)]
    [InlineData(-2.8125f, 0f, true)]
    [InlineData(2.8125f, 0f, true)]
    [InlineData(0f, -5.01f, true)]
    [InlineData(0f, 5f, true)]
    [InlineData(-2.81f, 0f, false)]
    [InlineData(20f, 3f, true)]
    public void A_target_on_or_past_a_screen_edge_is_off_screen(float x, float z, bool off)
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        target.position = new Vector3(x, 7, z);

        f.Run.Frames(2);

        Assert.Equal(off, p.Pointer.IsOffScreen);
        Assert.Equal(off, p.Content.activeSelf);
    }

    [Fact]
    public void The_projection_puts_the_left_edge_target_exactly_on_pixel_zero()
    {
        var (f, _, _) = TopDown();
        using var __ = f;

        // The comparison is exact on purpose: the edge case at x = -2.8125 above needs a
        // projection of 0, and a tiny positive rounding error would turn it into an on-screen
        // target.
        Assert.Equal(0f, f.Camera.WorldToScreenPoint(new Vector3(-2.8125f, 0, 0)).X);
    }

    /// <summary>
    /// The angle runs from 0 to 360 degrees, with world z as the upward axis: a target at (-30,
    /// -30) gives 225, not -135.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 30f, 90f)]
    [InlineData(-30f, 0f, 180f)]
    [InlineData(0f, -30f, 270f)]
    [InlineData(-30f, -30f, 225f)]
    public void The_arrow_turns_counter_clockwise_from_world_x_towards_the_target(float x, float z, float degrees)
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        target.position = new Vector3(x, 0, z);

        f.Run.Frames(2);

        Assert.Equal(degrees, p.ArrowAngle, 2);
    }

    /// <summary>
    /// A target 100 units out projects 12800 pixels from the centre, so that axis is held at its
    /// limit. The axis on which the target is at 0 keeps the screen centre, 360 or 640.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 720 - Side, 640f)]
    [InlineData(-100f, 0f, Side, 640f)]
    [InlineData(0f, 100f, 360f, 1280 - Side)]
    [InlineData(0f, -100f, 360f, Side + Banner)]
    [InlineData(-100f, -100f, Side, Side + Banner)]
    [InlineData(100f, 100f, 720 - Side, 1280 - Side)]
    public void The_arrow_stays_inside_the_side_margins_and_above_the_banner(float x, float z, float screenX, float screenY)
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        target.position = new Vector3(x, 0, z);

        f.Run.Frames(2);

        Assert.Equal(screenX, p.ScreenPosition.X, 2);
        Assert.Equal(screenY, p.ScreenPosition.Y, 2);
    }

    [Fact]
    public void A_target_behind_the_camera_is_mirrored_into_the_lower_left()
    {
        PointerParts p = null!;
        using var f = new LevelFixture(l => p = PointerParts.Add(l, fadeTime: 0));
        f.Camera.transform.position = new Vector3(0, 10, 0);
        f.Camera.transform.rotation = Quat.Euler(30, 0, 0);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(-40, 0, -40);
        p.Pointer.SetTarget = target;
        // Dividing by a negative depth flips both axes, so this target behind and to the left
        // projects with positive coordinates. The check confirms that the flip takes place here;
        // without mirroring it back, the arrow would not end up in the lower left.
        var seen = f.Camera.WorldToScreenPoint(target.position);
        Assert.True(seen.Z < 0 && seen.X > 0 && seen.Y > 0, $"projected to {seen}");

        f.Run.Frames(2);

        Assert.True(p.Pointer.IsOffScreen);
        Assert.Equal(Side, p.ScreenPosition.X, 2);
        Assert.Equal(Side + Banner, p.ScreenPosition.Y, 2);
    }

    [Fact]
    public void Off_the_screen_is_never_inside_the_banner_or_side_margins()
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        f.Camera.orthographic = false;
        f.Camera.transform.rotation = Quat.Euler(50, 0, 0);

        for (var a = 0; a < 360; a += 15)
        {
            target.position = new Vector3(MathF.Cos(a * Mathf.Deg2Rad), 0, MathF.Sin(a * Mathf.Deg2Rad)) * 60;
            f.Run.Frames(1);
            // In some directions the target may be in view, and the margins bind the arrow only
            // while the target is off screen.
            if (!p.Pointer.IsOffScreen) continue;
            Assert.InRange(p.ScreenPosition.X, Side - 0.01f, 720 - Side + 0.01f);
            Assert.InRange(p.ScreenPosition.Y, Side + Banner - 0.01f, 1280 - Side + 0.01f);
        }
    }

    [Fact]
    public void Switched_off_the_arrow_is_parked_off_screen_even_with_its_target_off_screen()
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        target.position = new Vector3(100, 0, 0);
        p.Pointer.setOff = true;

        f.Run.Frames(2);

        Assert.True(p.Pointer.IsOffScreen);
        // IsOffScreen still follows the target while the pointer is switched off; only the arrow's
        // place changes. The exact comparison works because ScreenPosition is rounded to three
        // decimals.
        Assert.Equal(new Vector2(-200, -200), p.ScreenPosition);
    }

    [Fact]
    public void Show_brings_the_arrow_only_while_the_target_is_off_screen()
    {
        var (f, p, target) = TopDown();
        using var _ = f;
        f.Run.Frames(2);
        p.Pointer.SetTarget = null;

        p.Pointer.Show();
        Assert.False(p.Content.activeSelf);

        target.position = new Vector3(100, 0, 0);
        p.Pointer.SetTarget = target;
        // Show goes by whether the target is off screen, so a frame must run to bring that up to
        // date. With a fade time of 0, Hide and Show then take effect within the call.
        f.Run.Frames(1);
        p.Pointer.Hide();
        p.Pointer.Show();
        Assert.True(p.Content.activeSelf);
    }

    /// <summary>
    /// At 60 frames per second the fades last 12 and 30 frames, and one more is allowed for the
    /// start. A fade that began afresh in each frame with the target away would never reach 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 13)]
    [InlineData(0.5f, 31)]
    public void Held_off_screen_the_arrow_is_at_full_strength_once_its_fade_time_is_over(float fadeTime, int frames)
    {
        PointerParts p = null!;
        using var f = new LevelFixture(l =>
        {
            p = PointerParts.Add(l, fadeTime);
            p.Arrow.hideOnInit = true;
        });
        f.PlaceSlayer(Vector3.Zero);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(500, 0, 0);
        p.Pointer.SetTarget = target;

        f.Run.Frames(frames);

        Assert.True(p.Content.activeSelf);
        Assert.Equal(1f, p.Arrow.GetComponent<CanvasGroup>()!.alpha, 3);
    }

    /// <summary>Shown while its target was away, the arrow fades out in its 0.2 s once the target is on screen for good.</summary>
    [Fact]
    public void An_arrow_hidden_for_good_ends_with_its_content_off()
    {
        var (f, p, target) = TopDown(fadeTime: 0.2f);
        using var _ = f;
        target.position = new Vector3(100, 0, 0);
        // 20 frames are a third of a second, enough for the 0.2 s fade-in to finish before the
        // target comes back.
        f.Run.Frames(20);

        target.position = Vector3.Zero;
        f.Run.Frames(30);

        Assert.False(p.Content.activeSelf);
        Assert.Equal(0f, p.Arrow.GetComponent<CanvasGroup>()!.alpha);
    }
}
