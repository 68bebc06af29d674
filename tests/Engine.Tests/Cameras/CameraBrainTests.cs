/*
 * Checks how the brain moves the main camera when the live virtual camera changes: by a cut, by an
 * eased blend, or not at all when none is active. The tests share a CameraRig and step it frame by
 * frame at 60 frames a second. Most blend tests start from SwitchAToB, after which one frame takes
 * up the change and the following frames advance the blend.
 */
using System.Numerics;

namespace Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Shows camera a, then switches to b with a 1 s blend (60 frames).</summary>
    private (VirtualCamera a, VirtualCamera b) SwitchAToB()
    {
        var a = _rig.Place("a", new Vector3(0, 0, 0), yaw: 0f, fieldOfView: 40f);
        var b = _rig.Place("b", new Vector3(10, 4, -2), yaw: 90f, fieldOfView: 80f, active: false);
        // Camera a has to be live before the switch; without this frame b would be the first
        // camera and would be cut to.
        _rig.Run.Frame();
        _rig.Brain.DefaultBlendTime = 1f;
        a.gameObject.SetActive(false);
        b.gameObject.SetActive(true);
        return (a, b);
    }

    [Fact]
    public void FirstCameraIsCutTo()
    {
        // A long blend time makes the test meaningful: had the first camera been blended to,
        // IsBlending would still be true after one frame.
        _rig.Brain.DefaultBlendTime = 5f;
        _rig.Place("a", new Vector3(1, 2, 3), yaw: 30f, fieldOfView: 45f);
        _rig.Run.Frame();

        Assert.False(_rig.Brain.IsBlending);
        AssertNear(new Vector3(1, 2, 3), _rig.Camera.transform.position);
        Assert.Equal(45f, _rig.Camera.fieldOfView);
    }

    [Fact]
    public void BlendIsHalfwayAtHalfTimeAndExactAtTheEnd()
    {
        var (_, b) = SwitchAToB();

        _rig.Run.Frame(); // takes up the change: still the old pose
        AssertNear(Vector3.Zero, _rig.Camera.transform.position);
        // 30 of 60 frames is t = 0.5, where easing also gives 0.5: position (5, 2, -1), field of
        // view (40 + 80) / 2 = 60 and a turn of 45 degrees.
        _rig.Run.Frames(30);
        Assert.True(_rig.Brain.IsBlending);
        Assert.Same(b, _rig.Brain.ActiveVirtualCamera);
        AssertNear(new Vector3(5, 2, -1), _rig.Camera.transform.position);
        Assert.Equal(60f, _rig.Camera.fieldOfView, 2);
        Assert.Equal(45f, Quat.Angle(Quaternion.Identity, _rig.Camera.transform.rotation), 1);

        // 61 blend frames in total, one beyond the full second, so the pose must equal b's exactly
        // and not just closely.
        _rig.Run.Frames(31);
        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(b.State, _rig.Brain.Pose);
        Assert.Equal(new Vector3(10, 4, -2), _rig.Camera.transform.position);
        Assert.Equal(80f, _rig.Camera.fieldOfView);
    }

    [Fact]
    public void BlendEasesInAndOut()
    {
        SwitchAToB();
        // One frame takes up the change and six more make 0.1 s. A linear blend would give 0.1
        // here, outside the range below.
        _rig.Run.Frames(1 + 6);
        var early = _rig.Camera.transform.position.X / 10f;
        Assert.InRange(early, 0.01f, 0.05f); // 3t² − 2t³ at t = 0.1 is 0.028
    }

    [Fact]
    public void ZeroBlendTimeCuts()
    {
        var (_, b) = SwitchAToB();
        // Set before the next frame, since that is when the brain takes up the change and the
        // blend time with it.
        _rig.Brain.DefaultBlendTime = 0f;
        _rig.Run.Frame();
        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(b.State.position, _rig.Camera.transform.position);
    }

    [Fact]
    public void ChangingBlendTimeMidBlendServesTheNextChange()
    {
        var (a, _) = SwitchAToB();
        _rig.Run.Frames(1 + 30);
        _rig.Brain.DefaultBlendTime = 0.2f;
        _rig.Run.Frames(20);
        Assert.True(_rig.Brain.IsBlending, "the running blend keeps the 1 s it started with");
        // 30 + 20 frames have passed since the blend began; with the new 0.2 s it would have ended
        // long before.
        Assert.Equal(50f / 60f, _rig.Brain.BlendProgress, 3);

        a.gameObject.SetActive(true); // back to a, from wherever the view is now
        var from = _rig.Camera.transform.position;
        // The new blend lasts 0.2 s, or 12 frames, so six frames after the take-up the view is
        // halfway between from and a, which stands at zero.
        _rig.Run.Frames(1 + 6);
        AssertNear((from + Vector3.Zero) / 2f, _rig.Camera.transform.position);
        // Makes 13 blend frames, one beyond the end.
        _rig.Run.Frames(7);
        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(Vector3.Zero, _rig.Camera.transform.position);
    }

    [Fact]
    public void NoActiveCameraHoldsTheLastPose()
    {
        var a = _rig.Place("a", new Vector3(3, 0, 0));
        _rig.Run.Frame();
        a.enabled = false;
        _rig.Run.Frames(3);
        Assert.Null(_rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3, 0, 0), _rig.Camera.transform.position);
    }
}
