/*
 * Checks that the camera's screen mapping, its matrices and their right-handed conversions agree
 * with one another. The constructor places a tilted, rolled camera in a 540 by 960 world, and
 * Setup switches it between perspective and orthographic. The tests then send points through
 * WorldToScreenPoint or through the matrices and compare the results.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the camera
    /// object is created.
    /// </summary>
    private readonly HeadlessHost _host = new(new WorldOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        var go = new GameObject("cam") { tag = "MainCamera" };
        _camera = go.AddComponent<Camera>();
        go.transform.position = new Vector3(2f, 9f, -7f);
        go.transform.eulerAngles = new Vector3(50f, -20f, 5f);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<bool, float> Cameras => new() { { false, 60f }, { false, 30f }, { true, 6f }, { true, 2.5f } };

    /// <summary>
    /// The second value is a field of view or an orthographic size, depending on the first.
    /// </summary>
    private void Setup(bool orthographic, float fovOrSize)
    {
        _camera.orthographic = orthographic;
        if (orthographic) _camera.orthographicSize = fovOrSize;
        else _camera.fieldOfView = fovOrSize;
    }

    private static readonly Vector3[] Points =
    [
        new(0, 0, 0), new(3, 1, 4), new(-5, 0.5f, 10), new(1, -2, 2), new(8, 4, 20),
    ];

    [Theory, MemberData(nameof(Cameras))]
    public void World_to_screen_and_back_returns_the_same_point(bool orthographic, float fovOrSize)
    {
        Setup(orthographic, fovOrSize);

        foreach (var p in Points)
        {
            var screen = _camera.WorldToScreenPoint(p);
            Assert.True(screen.Z > 0f, $"{p} should be in front of the camera");
            // screen.Z carries the depth, without which a pixel would stand for a whole line of
            // points.
            var back = _camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        }
    }

    [Theory, MemberData(nameof(Cameras))]
    public void The_drawing_matrices_put_points_where_world_to_screen_says(bool orthographic, float fovOrSize)
    {
        Setup(orthographic, fovOrSize);
        var viewRh = Handedness.ToRightHanded(_camera.worldToCameraMatrix);
        var projectionRh = Handedness.ToRightHandedProjection(_camera.projectionMatrix);

        foreach (var p in Points)
        {
            // Vectors are rows here, so the view matrix comes first in the product.
            var clip = Vector4.Transform(new Vector4(Handedness.ToRightHanded(p), 1f), viewRh * projectionRh);
            // Maps -1..1 to pixels: 0 lands on 270 across and 480 up, the centre of the screen.
            var drawn = new Vector2((clip.X / clip.W + 1f) / 2f * 540f, (clip.Y / clip.W + 1f) / 2f * 960f);
            var expected = _camera.WorldToScreenPoint(p);
            Assert.True(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)) < 0.01f, $"{p}: drawn at {drawn}, expected {expected}");
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(bool orthographic)
    {
        _camera.orthographic = orthographic;
        var forward = _camera.transform.forward;

        float Depth(float distance)
        {
            var world = _camera.transform.position + forward * distance;
            // Uses the camera's own matrices without the right-handed conversion, so the world
            // point is not mirrored either.
            var clip = Vector4.Transform(new Vector4(world, 1f), _camera.worldToCameraMatrix * _camera.projectionMatrix);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Depth(_camera.nearClipPlane), 3);
        Assert.Equal(1f, Depth(_camera.farClipPlane), 3);
    }

    [Fact]
    public void A_point_to_the_right_of_the_camera_appears_on_the_right_of_the_screen()
    {
        // Built from the camera's own axes because it is turned and rolled; world axes would not
        // match right and up on the screen.
        var p = _camera.transform.position + _camera.transform.forward * 10f + _camera.transform.right * 2f + _camera.transform.up * 1f;

        var s = _camera.WorldToScreenPoint(p);

        Assert.True(s.X > 270f && s.Y > 480f, $"right and up of centre expected, got {s}");
    }
}
