/*
 * Checks how the joystick drives the slayer's body, facing and run animation, and what Rage sets
 * off. A test sets World.Input.Stick, lets the fixture run for a few frames or seconds, and reads
 * the velocity, position or rotation that results. Stick x maps to world x and stick y to world z.
 * At speed level 1 a full deflection gives 5.1 units per second.
 */
namespace Game.Tests.level;

public class SlayerMoveTests
{
    /// <summary>
    /// Speed is (5 + 0.1 * speed level) times the length of the stick vector. Half deflection at
    /// level 3 gives 5.3 * 0.5 = 2.65, and (0.6, 0.8) has length 1, so the diagonal is no faster
    /// than a straight push.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1, 5.1f)]
    [InlineData(0.5f, 0f, 1, 2.55f)]
    [InlineData(0f, -1f, 3, 5.3f)]
    [InlineData(0f, 0.5f, 3, 2.65f)]
    [InlineData(0.6f, 0.8f, 1, 5.1f)]
    public void Speed_follows_the_deflection_and_the_speed_upgrade(float x, float y, int speedLevel, float speed)
    {
        using var f = new LevelFixture(upgrades: [1, speedLevel, 1]);
        f.World.Input.Stick = new Vector2(x, y);

        f.Run.Frames(3);

        var v = f.SlayerBody.velocity;
        Assert.Equal(speed, v.Length(), 3);
        Assert.Equal(0, v.Y);
        Assert.Equal(x * speed / new Vector2(x, y).Length(), v.X, 3);
        Assert.Equal(y * speed / new Vector2(x, y).Length(), v.Z, 3);
        Assert.Equal(speed, f.Slayer.Velocity, 3);
    }

    [Fact]
    public void Walking_moves_the_body_and_carries_the_camera_anchor()
    {
        Transform anchor = null!;
        using var f = new LevelFixture(l => l.Slayer._CameraTransform = anchor = new GameObject("Anchor").transform);
        var start = f.Slayer.transform.position;
        f.World.Input.Stick = new Vector2(0, 1);

        f.Run.Seconds(1);

        // One second at 5.1 units per second, with room for the first steps, before the stick has
        // taken effect.
        Assert.InRange(f.Slayer.transform.position.Z - start.Z, 4.8f, 5.2f);
        Assert.True(Vector3.Distance(anchor.position, f.SlayerBody.position) < 0.2f);
    }

    [Fact]
    public void Releasing_the_joystick_stops_at_the_next_step_and_keeps_the_facing()
    {
        using var f = new LevelFixture();
        f.World.Input.Stick = new Vector2(1, 0);
        f.Run.Seconds(0.5f);
        var facing = f.Slayer.transform.rotation;

        f.World.Input.Stick = Vector2.Zero;
        // Two frames give the physics a step in which to see the released stick.
        f.Run.Frames(2);

        Assert.Equal(Vector3.Zero, f.SlayerBody.velocity);
        f.Run.Seconds(0.5f);
        // A zero stick has no direction to face, so the slayer must keep its last rotation and not
        // swing round to a default one.
        Assert.True(Quat.Angle(facing, f.Slayer.transform.rotation) < 1f);
    }

    [Fact]
    public void A_half_turn_closes_about_a_tenth_of_the_remaining_angle_every_step()
    {
        using var f = new LevelFixture();
        var angles = new List<float>();
        // The probe takes one sample per fixed step, so neighbouring samples are one turning step
        // apart whatever the frame rate.
        f.Slayer.gameObject.AddComponent<FixedStepProbe>().OnStep =
            () => angles.Add(Vectors.Angle(f.Slayer.transform.forward, -Vector3.UnitZ));

        f.World.Input.Stick = new Vector2(0, -1);
        f.Run.Seconds(1);

        // Samples from before the turn starts stay near 180 degrees and would give a ratio of 1,
        // so they are skipped. At about 0.9 per step, the 30th sample is still some 8 degrees,
        // large enough for a steady ratio.
        var turning = angles.SkipWhile(a => a > 179.5f).Take(30).ToList();
        // Without this check, a slayer that never turned would leave the list empty and the loop
        // would pass without testing anything.
        Assert.True(turning.Count == 30, "the Slayer turns");
        for (var i = 1; i < turning.Count; i++)
            Assert.InRange(turning[i] / turning[i - 1], 0.89f, 0.94f);
    }

    [Fact]
    public void A_switched_off_joystick_widget_leaves_the_slayer_standing()
    {
        using var f = new LevelFixture();
        f.Joystick.enabled = false;
        var start = f.Slayer.transform.position;
        f.World.Input.Stick = new Vector2(1, 0);

        f.Run.Seconds(0.5f);

        Assert.Equal(Vector3.Zero, f.SlayerBody.velocity);
        Assert.True(Vector3.Distance(start, f.Slayer.transform.position) < 1e-3f);
    }

    [Fact]
    public void The_off_switch_zeroes_the_joystick_so_the_slayer_stands()
    {
        using var f = new LevelFixture();
        // Here the widget stays enabled and isOff forces its Direction to zero, whereas the test
        // above disables the component itself.
        f.Joystick.isOff = true;
        f.World.Input.Stick = new Vector2(1, 0);

        f.Run.Seconds(0.5f);

        Assert.Equal(Vector2.Zero, f.Joystick.Direction);
        Assert.Equal(Vector3.Zero, f.SlayerBody.velocity);
    }

    [Fact]
    public void Run_speed_feeds_the_animation()
    {
        using var f = new LevelFixture();
        f.World.Input.Stick = new Vector2(0.5f, 0);

        f.Run.Frames(3);

        // The animator receives the actual speed, 5.1 * 0.5, and not the stick deflection.
        Assert.Equal(2.55f, f.Slayer.GetAnimator.GetFloat("RunSpeed"), 3);
    }

    [Fact]
    public void Rage_switches_the_effect_on_after_a_moment_and_flashes_the_vignette()
    {
        GameObject rage = null!;
        PanelParts<VignetteUI> vignette = null!;
        using var f = new LevelFixture(l =>
        {
            rage = new GameObject("Rage");
            rage.SetActive(false);
            l.Slayer._rageParticle = rage;
            // The menu must know the vignette before the level starts, so the panel is built here
            // and handed over in beforeStart.
            vignette = PanelParts<VignetteUI>.Add(l.Canvas.transform, hideOnInit: true);
        }, beforeStart: _ => MenuUI.Instance.vignette = vignette.Panel);

        f.Slayer.Rage();
        f.Run.Seconds(0.25f);
        // The effect and the vignette are both still off at 0.25 s and both on at 0.35 s, which
        // places the delay between those times.
        Assert.False(rage.activeSelf);
        Assert.False(vignette.Content.activeSelf);
        f.Run.Seconds(0.1f);

        Assert.True(rage.activeSelf);
        Assert.True(vignette.Content.activeSelf);
        Assert.Equal(1, f.SlayerLog.Count("Rage"));
    }
}
