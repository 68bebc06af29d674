/*
 * Pins down the rotation conventions of Quat: Z is forward, X right and Y up, with Euler angles in
 * degrees. The tests turn known vectors, or rebuild a rotation from its angles, and compare within
 * a tolerance because of float rounding. Turns supplies the cases for Euler and Directions those
 * for LookRotation.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public sealed class QuatTests
{
    /// <summary>
    /// Measures the distance between the two points, so the tolerance covers all three components
    /// together. The angle test passes a wider one, as its vectors hold degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static readonly Vector3 Forward = Vector3.UnitZ, Right = Vector3.UnitX, Up = Vector3.UnitY;

    // Turns are applied Z first, then X, then Y; a wrong order moves the axes elsewhere.
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), Forward, Right },
        { new(0, -90, 0), Forward, -Right },
        { new(0, 180, 0), Forward, -Forward },
        { new(90, 0, 0), Forward, -Up },
        { new(-90, 0, 0), Forward, Up },
        { new(0, 0, 90), Right, Up },
        { new(0, 0, 90), Up, -Right },
        { new(90, 90, 0), Forward, -Up },
        { new(90, 90, 0), Right, -Forward },
        { new(0, 90, 90), Up, Forward },
        { new(90, 0, 90), Right, Forward },
        { new(45, 0, 0), Forward, Vector3.Normalize(new Vector3(0, -1, 1)) },
    };

    /// <summary>
    /// In the case (90, 90, 0) the X turn takes forward to down, and the Y turn leaves down where
    /// it is. Turning Y first would end at right instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerTurnsAxesTheLeftHandedWayInZxyOrder(Vector3 euler, Vector3 axis, Vector3 expected) =>
        Near(expected, Vector3.Transform(axis, Quat.Euler(euler)));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, -10)]
    [InlineData(80, 45, 170)]
    [InlineData(89.5f, 10, 20)]
    [InlineData(89.9f, 10, 0)]
    [InlineData(-89.95f, 10, 20)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 0, 60)]
    [InlineData(135, 0, 0)]
    [InlineData(0, 359, 0)]
    public void ToEulerGivesAnglesThatRebuildTheSameRotation(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        // The rotations are compared, not the angles, because several triples can mean one
        // rotation: (135, 0, 0) equals (45, 180, 180), and at X = ±90 the Y and Z turns share an
        // axis.
        var e = Quat.ToEuler(q);
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
        Assert.True(Quat.Angle(q, Quat.Euler(e)) < 0.05f, $"({x},{y},{z}) read back as {e}");
    }

    /// <summary>
    /// These inputs lie within 0 to 360 and away from X = 90, so the angles themselves must return:
    /// 350 stays 350 and does not become -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 5)]
    [InlineData(0, 270, 0)]
    public void ToEulerReadsBackPlainAngles(float x, float y, float z) =>
        Near(new Vector3(x, y, z), Quat.ToEuler(Quat.Euler(x, y, z)), 0.01f);

    /// <summary>
    /// Includes directions straight along up and against it, where up cannot tell which way the
    /// sides should face.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        { Forward, Up },
        { Right, Up },
        { -Forward, Up },
        { new(1, 2, 3), Up },
        { Up, Up },
        { -Up, Up },
        { new(0.3f, -0.9f, 0.1f), Right },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void LookRotationPointsForwardAlongTheDirectionAndKeepsUpClose(Vector3 direction, Vector3 up)
    {
        var q = Quat.LookRotation(direction, up);
        Near(Vector3.Normalize(direction), Vector3.Transform(Forward, q));
        var turnedUp = Vector3.Transform(Up, q);
        Assert.True(Vector3.Dot(turnedUp, Vector3.Normalize(direction)) < 1e-3f);
        // Within about 8 degrees of up (cosine 0.99) the sign says little, so the check is left
        // out there.
        if (MathF.Abs(Vector3.Dot(Vector3.Normalize(direction), up)) < 0.99f) Assert.True(Vector3.Dot(turnedUp, up) > 0f);
        // Right-handed cross of up and forward gives right: the frame is left-handed.
        Near(Vector3.Cross(turnedUp, Vector3.Transform(Forward, q)), Vector3.Transform(Right, q));
    }

    /// <summary>
    /// The second case turns a direction onto its opposite, where the cross product is zero and
    /// gives no axis to turn about.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(1, 2, 3, -2, 0.5f, 4)]
    public void FromToRotationTurnsOneDirectionOntoTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        // Both sides are normalised because a rotation keeps length, and the two inputs may differ
        // in theirs.
        Near(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, Quat.FromToRotation(from, to))));
    }
}
