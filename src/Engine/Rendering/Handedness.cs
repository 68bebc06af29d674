using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// The one bridge from the engine's left-handed space to the right-handed space of the graphics API:
/// mirror Z, and reverse triangle winding so front faces stay front faces.
/// </summary>
public static class Handedness
{
    /// <summary>The mirror itself: Z negated.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction in the engine's left-handed space, in the graphics API's right-handed space (Z negated).</summary>
    public static Vector3 ToRightHanded(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A transform between left-handed spaces, re-expressed between the mirrored spaces.</summary>
    public static Matrix4x4 ToRightHanded(Matrix4x4 m) => MirrorZ * m * MirrorZ;

    /// <summary>A projection taking left-handed view space (looking along +Z) to one taking the mirrored view space (looking along -Z).</summary>
    public static Matrix4x4 ToRightHandedProjection(Matrix4x4 projection) => MirrorZ * projection;

    /// <summary>Triangles with each one's winding reversed (a, b, c becomes a, c, b).</summary>
    public static void FlipWinding(ReadOnlySpan<int> triangles, Span<int> into)
    {
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            into[t] = triangles[t];
            into[t + 1] = triangles[t + 2];
            into[t + 2] = triangles[t + 1];
        }
    }
}
