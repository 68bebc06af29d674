/*
 * Checks the tweens that move, turn and scale transforms: the path between start and end, how
 * several tweens on one object combine, and how they stop. The shared base class supplies the
 * world and RunFor, which advances time, and a test reads the transform at chosen moments. Linear
 * easing is set wherever a point partway is compared, because the expected angle then follows
 * directly from the elapsed time.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests : TweenWorld
{
    private readonly Transform _box;

    public TransformTweenTests() => _box = new GameObject("box").transform;

    /// <summary>
    /// Measures the angle between the two orientations instead of comparing Euler angles, since one
    /// orientation has many of those: 360 and 0 degrees must count as equal.
    /// </summary>
    private static void AssertRotation(Vector3 expectedEuler, Quaternion actual) =>
        Assert.True(Quat.Angle(Quat.Euler(expectedEuler), actual) < 0.05f, $"expected {expectedEuler}, got {Quat.ToEuler(actual)}");

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees, so a quarter of the time gives 355 and half
    /// gives 0. The long way round would already be at 265 after the first quarter.
    /// </summary>
    [Fact]
    public void RotateTakesTheShortestWayThroughZero()
    {
        _box.rotation = Quat.Euler(0, 350, 0);
        _box.TweenRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        RunFor(0.25f);
        AssertRotation(new Vector3(0, 355, 0), _box.rotation);
        RunFor(0.25f);
        AssertRotation(Vector3.Zero, _box.rotation);
        RunFor(0.5f);
        AssertRotation(new Vector3(0, 10, 0), _box.rotation);
    }

    /// <summary>
    /// At 360 degrees a second the turn reaches 180, then 450, which looks like 90, and finally
    /// 720, which looks like 0. Shortest-way interpolation would see no turn at all.
    /// </summary>
    [Fact]
    public void RotateByTurnsBeyondAFullCircle()
    {
        _box.TweenRotateBy(new Vector3(0, 720, 0), 2f).SetEase(Ease.Linear);
        RunFor(0.5f);
        AssertRotation(new Vector3(0, 180, 0), _box.rotation);
        RunFor(0.75f);
        AssertRotation(new Vector3(0, 90, 0), _box.rotation);
        RunFor(0.75f);
        AssertRotation(Vector3.Zero, _box.rotation);
    }

    /// <summary>
    /// Both tweens run at once on the same rotation. Each must add its own increments to whatever
    /// stands there, as writing an absolute rotation would wipe out the other's share.
    /// </summary>
    [Fact]
    public void RotateByAddsToOtherRotations()
    {
        _box.TweenRotateBy(new Vector3(0, 90, 0), 1f);
        _box.TweenRotateBy(new Vector3(0, 0, 30), 0.5f, Space.Self);
        RunFor(1f);
        AssertRotation(new Vector3(0, 90, 30), _box.rotation);
    }

    /// <summary>
    /// A loop count of -1 repeats without end. After 2.25 s two whole turns and a quarter have
    /// passed, leaving 90 degrees.
    /// </summary>
    [Fact]
    public void EndlessRestartingRotateByKeepsTurning()
    {
        Tweens.Sequence(_box).Append(_box.TweenRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear)).SetLoops(-1);
        RunFor(2.25f);
        AssertRotation(new Vector3(0, 90, 0), _box.rotation);
    }

    [Fact]
    public void MoveScaleAndLocalMoveReachTheirTargets()
    {
        var child = new GameObject("child", _box).transform;
        _box.position = new Vector3(5, 0, 0);
        _box.TweenMove(new Vector3(1, 2, 3), 0.5f);
        _box.TweenScale(2f, 0.5f);
        child.TweenLocalMove(new Vector3(0, 1, 0), 0.5f);
        // Competes with the local move, which aims at local z 0. The world target must win: with
        // the parent ending at z 3 and scale 2, world z -4 is local z -3.5.
        child.TweenMoveZ(-4f, 0.5f);
        RunFor(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), _box.position);
        Assert.Equal(new Vector3(2), _box.localScale);
        Assert.Equal(1f, child.localPosition.Y, 4);
        Assert.Equal(-4f, child.position.Z, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASingleAxisMoveLeavesTheOtherAxesFree(int axis)
    {
        _box.position = new Vector3(1, 2, 3);
        var tween = axis switch
        {
            0 => _box.TweenMoveX(-5f, 0.5f),
            1 => _box.TweenMoveY(-5f, 0.5f),
            _ => _box.TweenMoveZ(-5f, 0.5f),
        };
        RunFor(0.25f);
        // Moved meanwhile on every axis: the tween writes only its own.
        _box.position += new Vector3(10, 10, 10);
        RunFor(0.5f);
        // The start (1, 2, 3) plus the shift of 10, with the tweened axis then replaced by its
        // target: for axis 1 this gives (11, -5, 13).
        var expected = new Vector3(11, 12, 13);
        expected[axis] = -5f;
        Assert.Equal(expected, _box.position);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The parent's quarter turn makes the child's local and world rotations differ, so a tween
    /// that mixed up the two spaces would miss its end.
    /// </summary>
    [Fact]
    public void RotationTweensReachWorldAndLocalEnds()
    {
        var parent = new GameObject("parent").transform;
        parent.rotation = Quat.Euler(new Vector3(0, 90, 0));
        var child = new GameObject("child", parent).transform;
        _box.TweenRotate(new Vector3(0, 0, 45), 0.5f);
        child.TweenLocalRotate(new Vector3(30, 0, 0), 0.5f);
        RunFor(0.5f);
        AssertRotation(new Vector3(0, 0, 45), _box.rotation);
        AssertRotation(new Vector3(30, 0, 0), child.localRotation);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var other = new GameObject("other").transform;
        _box.TweenMove(new Vector3(10, 0, 0), 1f);
        _box.TweenScale(3f, 1f);
        other.TweenMove(new Vector3(10, 0, 0), 1f);
        RunFor(0.25f);
        var frozen = _box.position;
        Assert.Equal(2, Tweens.Kill(_box));
        RunFor(1f);
        Assert.Equal(frozen, _box.position);
        Assert.False(Tweens.IsTweening(_box));
        Assert.Equal(new Vector3(10, 0, 0), other.position);
    }

    /// <summary>
    /// Destruction ends the tween without calling OnComplete, and the system must also drop it from
    /// its active count.
    /// </summary>
    [Fact]
    public void TweenOfADestroyedObjectEndsQuietly()
    {
        var completed = false;
        var tween = _box.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        RunFor(0.25f);
        EngineObject.Destroy(_box.gameObject);
        RunFor(1f);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, world.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void FailingSetterIsLoggedAndOnlyThatTweenStops()
    {
        // A second world with default options, in which a script error is logged and the frames go
        // on. Thirty frames cover the 0.5 s of the healthy tween.
        using var lenient = new HeadlessHost();
        float good = 0;
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Tweens.To(() => good, v => good = v, 1f, 0.5f);
        lenient.Run.Frames(30);
        Assert.Equal(1f, good);
        Assert.Contains(lenient.World.Log.Recent(), l => l.Level == LogLevel.Error && l.Message.Contains("broken setter"));
    }
}
