/*
 * Pins down how local values combine through parents into world position, rotation and scale, what
 * reparenting keeps, and when the version counter moves. The host lives as long as the test
 * object, because creating a GameObject needs a current world. Make builds objects from local
 * values, and Near and SameTurn compare with a tolerance since the results pass through float
 * arithmetic. The expected numbers rest on +Z as forward, +Y as up, and a turn of 90 about Y
 * carrying forward to +X.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bound is on the distance between the points, not on each axis. A NaN result fails too,
    /// since no comparison with NaN is true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the angle between the rotations and not their components, since q and -q hold
    /// opposite numbers for the same rotation.
    /// </summary>
    private static void SameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(Quat.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private static Transform Make(string name, Vector3 position, Vector3 euler, Vector3 scale, Transform? parent = null)
    {
        // The parent is given at construction, before the values are written, so position, angles
        // and scale all count as local to it. For a root they are the world values as well.
        var t = new GameObject(name, parent).transform;
        t.localPosition = position;
        t.localEulerAngles = euler;
        t.localScale = scale;
        return t;
    }

    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        var parent = Make("p", new Vector3(10, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var child = Make("c", new Vector3(0, 0, 1), Vector3.Zero, Vector3.One, parent);
        // One unit forward of a parent turned right and doubled is two units to the right of it.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        // Only the parent moves here. The child's world position was already read above, so this
        // fails if that earlier result is kept instead of being worked out again.
        parent.position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.position);
    }

    public static TheoryData<Vector3> Points => new() { Vector3.Zero, new(1, 2, 3), new(-5, 0.5f, 7) };

    [Theory]
    [MemberData(nameof(Points))]
    public void TransformPointAndInverseTransformPointUndoEachOther(Vector3 point)
    {
        // An uneven parent scale over a rotated child shears the combined mapping, so one merged
        // position, rotation and scale cannot describe it. The inverse has to undo each level or
        // invert the full matrix. The looser tolerance below allows for rounding across two levels
        // in both directions.
        var parent = Make("p", new Vector3(3, -1, 2), new Vector3(20, 40, 60), new Vector3(2, 3, 0.5f));
        var child = Make("c", new Vector3(1, 1, 1), new Vector3(-10, 100, 5), new Vector3(1.5f, 1.5f, 1.5f), parent);
        Near(point, child.InverseTransformPoint(child.TransformPoint(point)), 1e-3f);
        Near(point, child.TransformPoint(child.InverseTransformPoint(point)), 1e-3f);
        Near(child.position, child.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void TransformPointAppliesScaleThenRotationThenPosition()
    {
        var t = Make("t", new Vector3(0, 5, 0), new Vector3(0, 90, 0), new Vector3(1, 1, 3));
        // (0,0,1) scales to (0,0,3), turns to (3,0,0) and moves to (3,5,0). Turning first would
        // put the point on X, where the scale is 1, and give (1,5,0).
        Near(new Vector3(3, 5, 0), t.TransformPoint(Vector3.UnitZ));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldPoseOrLocalValues(bool worldPositionStays)
    {
        var parent = Make("p", new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var child = Make("c", new Vector3(1, 2, 3), new Vector3(0, 45, 0), Vector3.One);
        var worldBefore = child.position;
        var rotationBefore = child.rotation;
        child.SetParent(parent, worldPositionStays);
        Assert.Same(parent, child.parent);
        if (worldPositionStays)
        {
            // Keeping the world pose means rewriting the local values: under this parent the
            // child's local position becomes (-1.5, 1, -2) and its local scale 0.5.
            Near(worldBefore, child.position);
            SameTurn(rotationBefore, child.rotation);
            Near(Vector3.One, child.lossyScale);
        }
        else
        {
            // Here the local values stay and the world pose jumps: (1,2,3) doubles to (2,4,6),
            // turns to (6,4,-2) and moves to (11,4,-2).
            Near(new Vector3(1, 2, 3), child.localPosition);
            SameTurn(Quat.Euler(0, 45, 0), child.localRotation);
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.position);
        }
        // Both cases end by detaching, which must also put the object back among the roots of its
        // scene.
        child.SetParent(null, true);
        Assert.Null(child.parent);
        Assert.Contains(child.gameObject, child.gameObject.scene.GetRootGameObjects());
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        // The turned and shifted parent makes local and world directions differ, so LookAt has to
        // aim from the world position and convert the result to a local rotation.
        var parent = Make("p", new Vector3(1, 1, 1), new Vector3(0, 30, 0), Vector3.One);
        var eye = Make("eye", new Vector3(2, 0, 0), Vector3.Zero, Vector3.One, parent);
        var target = new Vector3(-4, 3, 9);
        eye.LookAt(target);
        Near(Vector3.Normalize(target - eye.position), eye.forward);
        // A matching forward still leaves the roll free; this rules out an eye that is upside
        // down.
        Assert.True(eye.up.Y > 0f);
    }

    [Fact]
    public void RotateInSelfSpaceTurnsAboutTheObjectsOwnAxes()
    {
        var t = Make("t", Vector3.Zero, new Vector3(0, 90, 0), Vector3.One);
        // At this pose the object's own X axis points along world -Z, and a quarter turn about it
        // tips forward from +X to straight down.
        t.Rotate(90, 0, 0);
        Near(-Vector3.UnitY, t.forward);
        // Puts the first pose back, so the world space turn starts from the same place.
        t.rotation = Quat.Euler(0, 90, 0);
        t.Rotate(new Vector3(90, 0, 0), Space.World);
        // Turning about world X does not touch a forward that already lies along X.
        Near(Vector3.UnitX, t.forward);
    }

    [Fact]
    public void VersionGrowsWhenTheTransformOrAnAncestorChanges()
    {
        var grand = Make("g", Vector3.Zero, Vector3.Zero, Vector3.One);
        var parent = Make("p", Vector3.Zero, Vector3.Zero, Vector3.One, grand);
        var child = Make("c", Vector3.Zero, Vector3.Zero, Vector3.One, parent);
        var seen = new List<int> { child.version };
        // Applies one change and requires a strict rise over the last version seen, so a version
        // that stays equal fails as well.
        void Changed(Action change)
        {
            change();
            Assert.True(child.version > seen[^1], $"version did not grow: {string.Join(",", seen)} then {child.version}");
            seen.Add(child.version);
        }
        Changed(() => child.localPosition = Vector3.One);
        // The child's local values are untouched, yet its world pose moves, so a reader comparing
        // versions has to be told.
        Changed(() => grand.position = new Vector3(0, 1, 0));
        Changed(() => parent.localRotation = Quat.Euler(0, 10, 0));
        Changed(() => grand.localScale = new Vector3(2, 2, 2));
        // Reading a world value is not a change and must leave the version alone.
        _ = child.position;
        Assert.Equal(seen[^1], child.version);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void VersionGrowsWhenTheTransformMovesToAParentThatChangedLess(bool worldPositionStays)
    {
        var busy = Make("busy", Vector3.Zero, Vector3.Zero, Vector3.One);
        // Runs up the changes on busy. A version computed only from the ancestors' counts would be
        // high under busy and drop under calm, where it could repeat a number already seen.
        for (var i = 0; i < 10; i++) busy.position = new Vector3(i, 0, 0);
        var calm = Make("calm", new Vector3(0, 0, 5), Vector3.Zero, Vector3.One);
        var child = Make("c", Vector3.Zero, Vector3.Zero, Vector3.One, busy);
        var before = child.version;
        child.SetParent(calm, worldPositionStays);
        Assert.True(child.version > before, $"version went from {before} to {child.version}");
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var a = Make("a", Vector3.Zero, Vector3.Zero, Vector3.One);
        var b = Make("b", Vector3.Zero, Vector3.Zero, Vector3.One, a);
        // b is a child of a, so accepting this would close a loop that a walk up the parents never
        // leaves. The null parent afterwards shows that no link was changed before the refusal.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.parent);
    }

    [Fact]
    public void FindWalksChildPaths()
    {
        var body = Make("Body", Vector3.Zero, Vector3.Zero, Vector3.One);
        var head = Make("Head", Vector3.Zero, Vector3.Zero, Vector3.One, Make("Neck", Vector3.Zero, Vector3.Zero, Vector3.One, body));
        // The path is relative to body, whose own name is not part of it. A missing step gives
        // null and not an exception.
        Assert.Same(head, body.Find("Neck/Head"));
        Assert.Null(body.Find("Neck/Tail"));
    }
}
