/*
 * Checks which virtual camera the brain makes live: the highest priority wins, and the most recent
 * activation settles a tie. Each test places cameras through the shared CameraRig, runs a frame so
 * the brain chooses, and in some cases changes a camera and runs another frame to see the choice
 * change.
 */
using System.Numerics;

namespace Engine.Tests.Cameras;

public sealed class LiveCameraTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(10, 10, "b")] // tie: the later activation wins
    [InlineData(11, 10, "a")]
    [InlineData(10, 11, "b")]
    [InlineData(-5, -6, "a")]
    public void HighestPriorityWinsAndTiesGoToTheLatest(int priorityA, int priorityB, string expected)
    {
        _rig.Place("a", new Vector3(1, 0, 0), priority: priorityA);
        // Placed second and so activated later, which is why b wins at 10 against 10.
        _rig.Place("b", new Vector3(2, 0, 0), priority: priorityB);
        _rig.Run.Frame();
        Assert.Equal(expected, _rig.Brain.ActiveVirtualCamera!.name);
    }

    [Fact]
    public void ReactivatingACameraMakesItTheLatest()
    {
        var a = _rig.Place("a", new Vector3(1, 0, 0));
        _rig.Place("b", new Vector3(2, 0, 0));
        _rig.Run.Frame();
        Assert.Equal("b", _rig.Brain.ActiveVirtualCamera!.name);

        // No frame runs between off and on, so the new activation alone must move a ahead of b.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        _rig.Run.Frame();
        Assert.Same(a, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1, 0, 0), _rig.Camera.transform.position);
    }

    [Fact]
    public void DisablingTheLiveCameraFallsBackToTheNextBest()
    {
        var a = _rig.Place("a", new Vector3(1, 0, 0), priority: 5);
        var b = _rig.Place("b", new Vector3(2, 0, 0), priority: 20);
        _rig.Run.Frame();
        b.enabled = false;
        _rig.Run.Frame();
        Assert.Same(a, _rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void RaisingPriorityAtRunTimeTakesOver()
    {
        var a = _rig.Place("a", new Vector3(1, 0, 0));
        _rig.Place("b", new Vector3(2, 0, 0));
        _rig.Run.Frame();
        // Both cameras start at the default 10, where b wins as the later one; 11 outranks it
        // without any new activation.
        a.Priority = 11;
        _rig.Run.Frame();
        Assert.Same(a, _rig.Brain.ActiveVirtualCamera);
    }
}
