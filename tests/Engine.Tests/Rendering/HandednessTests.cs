/*
 * Checks that the conversion to right-handed space mirrors z consistently for points, matrices and
 * triangle winding.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class HandednessTests
{
    [Fact]
    public void Mirroring_negates_z_only_and_undoes_itself()
    {
        var p = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, -3f), Handedness.ToRightHanded(p));
        Assert.Equal(p, Handedness.ToRightHanded(Handedness.ToRightHanded(p)));
    }

    [Fact]
    public void A_converted_transform_moves_converted_points_to_the_converted_result()
    {
        var m = Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Quat.Euler(20f, 35f, -10f)) * Matrix4x4.CreateTranslation(4f, -1f, 7f);
        var p = new Vector3(0.3f, -2f, 5f);

        // Converting both inputs and then transforming must equal transforming first and
        // converting the result; otherwise objects and their vertices would drift apart.
        var viaRightHanded = Vector3.Transform(Handedness.ToRightHanded(p), Handedness.ToRightHanded(m));

        Assert.True(Vector3.Distance(Handedness.ToRightHanded(Vector3.Transform(p, m)), viaRightHanded) < 1e-4f);
    }

    [Fact]
    public void Mirrored_triangles_with_flipped_winding_face_the_mirrored_way()
    {
        Vector3[] v = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        int[] t = [0, 1, 2];
        // The cross product is (0, 0, -1). Mirroring leaves these points in place, as their z is
        // 0, so the order 0, 2, 1 is what turns the facing to (0, 0, 1), the mirrored direction.
        var outward = Vector3.Cross(v[1] - v[0], v[2] - v[0]);
        var flipped = new int[3];

        Handedness.FlipWinding(t, flipped);
        var m = v.Select(Handedness.ToRightHanded).ToArray();
        var drawnFacing = Vector3.Cross(m[flipped[1]] - m[flipped[0]], m[flipped[2]] - m[flipped[0]]);

        Assert.Equal(new[] { 0, 2, 1 }, flipped);
        Assert.Equal(Handedness.ToRightHanded(outward), drawnFacing);
    }
}
