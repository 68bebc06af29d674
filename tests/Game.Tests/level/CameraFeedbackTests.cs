/*
 * Checks what the player's view does: camera shake, fitting the view to the screen's shape,
 * billboards, and whom the level camera follows. The shake and billboard tests run in a
 * LevelFixture, where frames must pass before an effect can be seen. The fitting tests use a bare
 * world from ConstantWidthCamera and compare the result with a 720 by 1280 reference screen. There
 * the camera starts at a field of view of 60 degrees or an orthographic size of 10.
 */
namespace Game.Tests.level;

public class CameraFeedbackTests
{
    /// <summary>
    /// Steps frames until the gain reaches zero and returns the fixed time that took. The gain must
    /// hold its full value on every frame before that, so a gradual fade fails. The limit of 600
    /// frames turns an endless shake into an error instead of a hang.
    /// </summary>
    private static double GainLasts(LevelFixture f, float expectedGain)
    {
        var start = f.World.Clock.FixedTime;
        var steps = 0;
        while (f.Shaker.Gain > 0)
        {
            Assert.Equal(expectedGain, f.Shaker.Gain, 4);
            f.Run.Frame();
            if (++steps > 600) throw new InvalidOperationException("the shake never ended");
        }
        return f.World.Clock.FixedTime - start;
    }

    /// <summary>
    /// The gain is eight times the amplitude: 0.15 gives 1.2 and 1.5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.15f, 1.2f)]
    [InlineData(1.5f, 0.3f, 12f)]
    public void A_shake_raises_the_gain_for_its_time_then_drops_it_to_zero(float amplitude, float time, float gain)
    {
        using var f = new LevelFixture();

        f.Shaker.ShakeIt(amplitude, time);

        Assert.InRange(GainLasts(f, gain), time - 0.001, time + 0.021);
        f.Run.Seconds(0.5f);
        Assert.Equal(0, f.Shaker.Gain);
    }

    [Fact]
    public void A_second_shake_replaces_the_first()
    {
        using var f = new LevelFixture();
        f.Shaker.ShakeIt(1.5f, 0.3f);
        f.Run.Seconds(0.1f);

        f.Shaker.ShakeIt(0.15f, 0.15f);

        // The first shake had 0.2 s left, which lies outside this range, so the second must have
        // set its own time of 0.15 s as well as its gain.
        Assert.InRange(GainLasts(f, 1.2f), 0.149, 0.171);
    }

    // The level camera's noise may come with a gain of its own; the shaker holds it at zero between shakes.
    private static LevelFixture WithRestingGain(bool devShortcuts = false) => new(beforeStart: l =>
    {
        // Set before the level starts, so a later reading of zero shows that the shaker overwrote
        // it.
        l.Shaker.virtualCamera.noise!.m_AmplitudeGain = 3;
        // The switch is kept per world, so it has to be set once the fixture's world exists.
        DevShortcuts.Enabled = devShortcuts;
    });

    [Fact]
    public void Without_a_shake_the_gain_is_zero()
    {
        using var f = WithRestingGain();
        f.Run.Seconds(0.5f);

        Assert.Equal(0, f.Shaker.virtualCamera.noise!.m_AmplitudeGain);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 8f)]
    public void Holding_S_shakes_at_the_base_gain_only_with_the_development_shortcuts(bool devShortcuts, float gain)
    {
        using var f = WithRestingGain(devShortcuts);
        f.World.Input.PressKey(KeyCode.S);
        f.Run.Seconds(0.5f);
        Assert.Equal(gain, f.Shaker.Gain);

        f.World.Input.ReleaseKey(KeyCode.S);
        f.Run.Seconds(0.2f);
        Assert.Equal(0, f.Shaker.Gain);
    }

    /// <summary>
    /// Builds the camera inside a construction scope, so that all fields are set before the two
    /// frames in which the fitting takes effect. The caller must dispose the returned host.
    /// </summary>
    private static (HeadlessHost host, Camera cam) ConstantWidthCamera(int width, int height, float widthOrHeight, bool orthographic, bool atLeastReference = false)
    {
        var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, ScreenWidth = width, ScreenHeight = height });
        Camera cam;
        using (host.World.BeginConstruction())
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = 60;
            cam.orthographic = orthographic;
            cam.orthographicSize = 10;
            var keeper = go.AddComponent<CameraConstantWidth>();
            keeper.widthOrHeight = widthOrHeight;
            keeper.showsAtLeastReference = atLeastReference;
        }
        host.Run.Frames(2);
        return (host, cam);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void The_reference_aspect_leaves_the_camera_as_it_is(int width, int height)
    {
        foreach (var orthographic in new[] { false, true })
        {
            var (host, cam) = ConstantWidthCamera(width, height, 0, orthographic);
            // Declared inside the loop, so each world is disposed before the next pass creates its
            // own.
            using var _ = host;
            Assert.Equal(60, cam.fieldOfView, 3);
            Assert.Equal(10, cam.orthographicSize, 3);
        }
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1600)]
    public void Keeping_the_width_keeps_the_horizontal_view_of_the_reference_screen(int width, int height)
    {
        var (host, cam) = ConstantWidthCamera(width, height, 0, orthographic: false);
        using var _ = host;
        var aspect = (float)width / height;

        // The field of view is vertical, so the tangent of its half times the aspect gives half
        // the visible width at distance one. On 1080 by 2340 the aspect is about 0.4615, and
        // keeping the reference width needs about 70.3 degrees.
        var horizontal = MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad / 2) * aspect;
        var reference = MathF.Tan(30 * Mathf.Deg2Rad) * 720f / 1280f;

        Assert.Equal(reference, horizontal, 4);
        if (aspect < 720f / 1280f) Assert.True(cam.fieldOfView > 60.5f);
    }

    /// <summary>
    /// On a screen wider than the reference the height decides and the orthographic size stays 10.
    /// On a narrower one the width decides: 1080 by 2340 needs 10 × 0.5625 / 0.4615, about 12.19.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1200, 1600, false)]
    [InlineData(540, 960, false)]
    [InlineData(1080, 2340, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1080, 2340, true)]
    public void Shown_at_least_as_the_reference_a_screen_of_any_aspect_sees_the_whole_portrait_view(int width, int height, bool orthographic)
    {
        var (host, cam) = ConstantWidthCamera(width, height, 0, orthographic, atLeastReference: true);
        using var _ = host;
        var aspect = (float)width / height;
        var halfHeight = orthographic ? cam.orthographicSize : MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad / 2);
        var (referenceHalfHeight, referenceAspect) = (orthographic ? 10f : MathF.Tan(30 * Mathf.Deg2Rad), 720f / 1280f);

        Assert.True(halfHeight >= referenceHalfHeight - 1e-4f, $"the view is {halfHeight} high, the portrait one {referenceHalfHeight}");
        Assert.True(halfHeight * aspect >= referenceHalfHeight * referenceAspect - 1e-4f, "the view is narrower than the portrait one");
        // No wider than it must be: one of the two extents is the reference's.
        Assert.True(MathF.Abs(halfHeight - referenceHalfHeight) < 1e-3f || MathF.Abs(halfHeight * aspect - referenceHalfHeight * referenceAspect) < 1e-3f);
    }

    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1200, 1600, 0f)]
    [InlineData(1080, 2340, 1f)]
    [InlineData(1080, 2340, 0.5f)]
    public void An_orthographic_view_keeps_width_or_height_by_the_blend(int width, int height, float widthOrHeight)
    {
        var (host, cam) = ConstantWidthCamera(width, height, widthOrHeight, orthographic: true);
        using var _ = host;
        var aspect = (float)width / height;

        // The size that keeps the width, from which widthOrHeight moves linearly to the 10 that
        // keeps the height. For 1080 by 2340 it is 12.1875, so a blend of 0.5 gives 11.09375 and a
        // blend of 1 gives 10.
        var keepWidth = 10 * (720f / 1280f) / aspect;
        Assert.Equal(keepWidth + (10 - keepWidth) * widthOrHeight, cam.orthographicSize, 3);
    }

    [Fact]
    public void Keeping_the_height_leaves_the_field_of_view_on_any_screen()
    {
        var (host, cam) = ConstantWidthCamera(1080, 2340, 1, orthographic: false);
        using var _ = host;

        Assert.Equal(60, cam.fieldOfView, 3);
    }

    [Fact]
    public void A_billboard_faces_the_way_the_camera_faces()
    {
        using var f = new LevelFixture();
        var label = new GameObject("Label");
        // Parallel directions are wanted, not a label turned towards the camera's position.
        label.transform.position = new Vector3(5, 1, 5);
        label.AddComponent<Billboard>();

        f.Run.Frames(2);

        Assert.True(Vector3.Distance(f.Camera.transform.forward, label.transform.forward) < 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_play_side_switch_points_the_level_camera_at_the_slayer_or_a_survivor(bool slayerSide)
    {
        VirtualCamera camera = null!;
        SurvivorParts figure = null!;
        // The callback runs during construction, so camera and figure are assigned by the time the
        // assertions use them.
        using var f = new LevelFixture(l =>
        {
            figure = l.AddSurvivor(new Vector3(5, 0, 5));
            camera = new GameObject("Level Camera").AddComponent<VirtualCamera>();
            var side = new GameObject("PlaySide").AddComponent<PlaySideInfo>();
            side._isSlayer = slayerSide;
            side._slayer = l.Slayer.gameObject;
            side._survival = figure.Survivor.gameObject;
            side._camera = camera;
        });

        var expected = slayerSide ? f.Slayer.transform : figure.transform;
        Assert.Same(expected, camera.Follow);
        Assert.Same(expected, camera.LookAt);
    }
}
