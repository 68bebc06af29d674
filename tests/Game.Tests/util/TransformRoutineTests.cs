/*
 * Runs CoroutineTemplate's move, scale and rotate routines on the RoutineHost script's transform
 * and compares the result with hand-worked vectors. RoutineHost steps 60 frames per second, so 30
 * frames are half of a 1 second routine, and the longer runs go past the end to check the final
 * pose. Several tests overwrite the transform midway or chain routines, to tell values read once
 * at the start from values read again each frame.
 */
using Axis = SlayerCamp.Game.CoroutineTemplate.Axis;
using Settings = SlayerCamp.Game.CoroutineTemplate.Settings;

namespace Game.Tests.Util;

/// <summary>Move, scale and rotate routines: which components they drive, in which space, and from which start.</summary>
public sealed class TransformRoutineTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each case, so each one gets its own world and
    /// an untouched transform.
    /// </summary>
    private readonly RoutineHost _h = new();

    public void Dispose() => _h.Dispose();

    private Transform T => _h.Script.transform;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // Half-way, other code puts every component at 7: a selected one is then driven to the target, a free one stays 7.
    [Theory]
    [InlineData(Axis.X, 10f, 7f, 7f)]
    [InlineData(Axis.Y, 7f, 20f, 7f)]
    [InlineData(Axis.Z, 7f, 7f, 30f)]
    [InlineData(Axis.XY, 10f, 20f, 7f)]
    [InlineData(Axis.XZ, 10f, 7f, 30f)]
    [InlineData(Axis.YZ, 7f, 20f, 30f)]
    [InlineData(Axis.ALL, 10f, 20f, 30f)]
    [InlineData((Axis)9, 7f, 7f, 7f)]
    public void AMoveDrivesOnlyItsAxesAndLeavesTheOthersFree(Axis axis, float x, float y, float z)
    {
        T.position = new Vector3(1f, 2f, 3f);
        CoroutineTemplate.MoveTo(_h.Script, new Vector3(10f, 20f, 30f), 1f, axis);
        _h.Run.Frames(30);
        T.position = new Vector3(7f, 7f, 7f);
        // 70 frames in all pass the 1 second end. The undefined axis value 9 selects no component,
        // so that case keeps 7 everywhere.
        _h.Run.Frames(40);
        Near(new Vector3(x, y, z), T.position);
    }

    [Fact]
    public void ARotationHoldsItsFreeAxesAtTheirStartAngles()
    {
        T.eulerAngles = new Vector3(10f, 0f, 20f);
        CoroutineTemplate.RotateTo(_h.Script, 1f, new Vector3(40f, 90f, 50f), Axis.Y);
        _h.Run.Frames(30);
        T.eulerAngles = new Vector3(60f, 45f, 70f);
        // One frame is enough to pull X and Z back from 60 and 70 to their start angles 10 and 20.
        // A move would have left them where they were put.
        _h.Run.Frames(1);
        Assert.Equal(10f, T.eulerAngles.X, 2);
        Assert.Equal(20f, T.eulerAngles.Z, 2);
        _h.Run.Frames(40);
        Near(new Vector3(10f, 90f, 20f), T.eulerAngles);
    }

    [Fact]
    public void AnglesRunAsPlainDegreesWithoutWrappingRound()
    {
        T.eulerAngles = new Vector3(0f, 350f, 0f);
        CoroutineTemplate.RotateTo(_h.Script, 1f, new Vector3(0f, 10f, 0f));
        _h.Run.Frames(30);
        // Half-way from 350 to 10 in plain degrees is (350 + 10) / 2 = 180; the short way round
        // would be near 0.
        Assert.InRange(T.eulerAngles.Y, 170f, 190f);
        _h.Run.Frames(40);
        Assert.Equal(10f, T.eulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(Space.World, 0f, 120f, 0f)]
    [InlineData(Space.Self, 0f, 90f, 0f)]
    public void RotatingByAddsToTheAnglesInTheChosenSpace(Space space, float x, float y, float z)
    {
        var parent = new GameObject("parent").transform;
        parent.eulerAngles = new Vector3(0f, 30f, 0f);
        // Keeping the local pose makes the child take on the parent's turn, so it starts at 30
        // degrees in world space and 0 in its own. Adding 90 gives 120 and 90.
        T.SetParent(parent, worldPositionStays: false);
        CoroutineTemplate.Rotate(_h.Script, 0.5f, 0f, 90f, 0f, space: space);
        _h.Run.Frames(40);
        Near(new Vector3(x, y, z), space == Space.Self ? T.localEulerAngles : T.eulerAngles);
    }

    [Fact]
    public void ALocalMoveIsMeasuredFromTheParent()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(100f, 0f, 0f);
        T.SetParent(parent, worldPositionStays: false);
        CoroutineTemplate.MoveTo(_h.Script, new Vector3(1f, 2f, 0f), 0.5f, space: Space.Self);
        _h.Run.Frames(40);
        Near(new Vector3(1f, 2f, 0f), T.localPosition);
        Near(new Vector3(101f, 2f, 0f), T.position);
    }

    [Fact]
    public void TheComponentFormOfAMoveGoesByAnOffsetFromWhereTheObjectStands()
    {
        T.position = new Vector3(1f, 2f, 3f);
        CoroutineTemplate.MoveTo(_h.Script, 0.5f, x: 5f, z: -1f);
        _h.Run.Frames(40);
        // The offsets add to the start: 1 + 5 = 6 and 3 - 1 = 2. The omitted y stays at 2.
        Near(new Vector3(6f, 2f, 2f), T.position);
    }

    [Fact]
    public void AChainedScaleStartsFromTheScaleReadWhenItWasBuilt()
    {
        var seen = new List<Vector3>();
        var grow = CoroutineTemplate.ScaleTo(_h.Script, true, new Vector3(2f, 2f, 2f), 0.5f);
        // Built while the scale is still 1, so it keeps 1 as its start although it runs only after
        // grow has reached 2.
        var shrink = CoroutineTemplate.ScaleTo(_h.Script, false, T, new Vector3(3f, 3f, 3f), 0.5f, onEnd: () => seen.Add(T.localScale));
        grow.Then(shrink);
        _h.Run.Frames(30);
        Near(new Vector3(2f, 2f, 2f), T.localScale);
        _h.Run.Frames(2);
        // Two frames into the second scale, a start from 1 is still below 1.2, while a start from
        // 2 towards 3 could not be.
        Assert.True(T.localScale.X < 1.2f, $"the chained scale starts again from 1, not from {T.localScale.X}");
        _h.Run.Frames(40);
        Near(new Vector3(3f, 3f, 3f), seen.Single());
    }

    [Fact]
    public void PingPongBringsAScaleBackToItsStart()
    {
        T.localScale = new Vector3(1f, 1f, 1f);
        var lowest = 1f;
        CoroutineTemplate.ScaleTo(_h.Script, new Vector3(0.9f, 0.9f, 0.9f), 0.3f, settings: new Settings(false, 0f, true, false, 0f, CoroutineTemplate.EaseInOutCurve));
        // Samples each frame because the low point lies in the middle of the run; the end value
        // alone would also fit a scale that never moved. 60 frames are 1 second, enough for 0.3
        // seconds each way.
        for (var i = 0; i < 60; i++)
        {
            _h.Run.Frames(1);
            lowest = MathF.Min(lowest, T.localScale.X);
        }
        // The upper bound leaves room for a turning point that falls between two frames; the lower
        // one rules out overshoot.
        Assert.InRange(lowest, 0.9f, 0.91f);
        Near(Vector3.One, T.localScale);
    }
}
