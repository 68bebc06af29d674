/*
 * Checks where a virtual camera puts the view: at an offset from a followed target, with or
 * without damping, turned towards a look-at point, or at its own transform when it has no targets.
 * Target makes the object to follow or look at, CameraRig places the camera, and the main camera's
 * pose is read after the frames have run.
 */
using System.Numerics;

namespace Engine.Tests.Cameras;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static Transform Target(Vector3 position, float yaw = 0f)
    {
        var go = new GameObject("target");
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        return go.transform;
    }

    [Theory]
    [InlineData(FollowOffsetSpace.World, 0f, 5f, 3f, -4f)]
    [InlineData(FollowOffsetSpace.World, 90f, 5f, 3f, -4f)]
    [InlineData(FollowOffsetSpace.TargetLocal, 0f, 5f, 3f, -4f)]
    [InlineData(FollowOffsetSpace.TargetLocal, 90f, 1f, 3f, 0f)] // turned right: "behind" is −X
    public void FollowKeepsTheOffsetFromTheTarget(FollowOffsetSpace space, float targetYaw, float x, float y, float z)
    {
        // With the target at (5, 0, 0), a world offset of (0, 3, -4) gives (5, 3, -4) whatever the
        // yaw. In target space a yaw of 90 turns the 4 units behind towards −X, giving (5 - 4, 3,
        // 0).
        var target = Target(new Vector3(5, 0, 0), targetYaw);
        var cam = _rig.Place("follow", Vector3.Zero);
        cam.Follow = target;
        cam.followOffset = new Vector3(0, 3, -4);
        cam.followOffsetSpace = space;
        _rig.Run.Frame();

        var actual = _rig.Camera.transform.position;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), actual) < 1e-4f, $"got {actual}");
    }

    [Fact]
    public void FollowTracksAMovingTarget()
    {
        var target = Target(Vector3.Zero);
        var cam = _rig.Place("follow", Vector3.Zero);
        cam.Follow = target;
        cam.followOffset = new Vector3(0, 10, -10);
        _rig.Run.Frame();
        target.position = new Vector3(7, 0, 2);
        // The offset is added to the new position: (7, 0 + 10, 2 - 10).
        _rig.Run.Frame();
        Assert.Equal(new Vector3(7, 10, -8), _rig.Camera.transform.position);
    }

    [Fact]
    public void DampedFollowLagsThenArrives()
    {
        var target = Target(Vector3.Zero);
        var cam = _rig.Place("follow", Vector3.Zero);
        cam.Follow = target;
        cam.followOffset = Vector3.Zero;
        cam.followDamping = 0.5f;
        // Settles the camera on the target at zero, so the lag measured next comes from the move
        // alone.
        _rig.Run.Frame();
        target.position = new Vector3(10, 0, 0);
        // After 0.1 s the camera must be on its way, neither at the start nor at the target; after
        // 60 frames, one second, it must be within 0.01 without overshooting.
        _rig.Run.Frames(6);
        Assert.InRange(_rig.Camera.transform.position.X, 1f, 9f);
        _rig.Run.Frames(54);
        Assert.InRange(_rig.Camera.transform.position.X, 9.99f, 10f);
    }

    [Fact]
    public void LookAtCentresTheTargetOnScreen()
    {
        var cam = _rig.Place("look", new Vector3(3, 8, -6));
        cam.LookAt = Target(new Vector3(-2, 1, 4));
        cam.lookAtOffset = new Vector3(0, 1, 0);
        _rig.Run.Frame();

        // The point looked at is the target plus lookAtOffset: (-2, 1 + 1, 4). The viewport's
        // centre is 0.5 on both axes.
        var onScreen = _rig.Camera.WorldToViewportPoint(new Vector3(-2, 2, 4));
        Assert.Equal(0.5f, onScreen.X, 4);
        Assert.Equal(0.5f, onScreen.Y, 4);
        // A point behind the camera could also project to the centre, so depth is checked too.
        Assert.True(onScreen.Z > 0f);
    }

    [Fact]
    public void WithoutTargetsTheCameraUsesItsOwnTransform()
    {
        var cam = _rig.Place("still", new Vector3(1, 2, 3), yaw: 45f);
        _rig.Run.Frame();
        Assert.Equal(cam.transform.position, _rig.Camera.transform.position);
        Assert.Equal(0f, Quat.Angle(cam.transform.rotation, _rig.Camera.transform.rotation), 3);
    }
}
