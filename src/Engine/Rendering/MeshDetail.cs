using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Which detail of a mesh a camera's view needs: a mesh's <see cref="Mesh.lowerDetail"/> is drawn in its place
/// while the mesh shows smaller than <see cref="Mesh.lowerDetailBelow"/>. Small round parts seen from afar then cost
/// a fraction of their triangles and look the same.
/// </summary>
public readonly struct MeshDetail
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _near;
    // Perspective: pixels per world unit at depth 1 (divided by the depth); orthographic: pixels per world unit.
    private readonly float _pixelsPerUnit;
    private readonly bool _orthographic;

    /// <summary>The view of <paramref name="camera"/> as it is placed now, drawn <paramref name="screenHeight"/> pixels tall.</summary>
    public MeshDetail(Camera camera, int screenHeight)
    {
        _eye = camera.transform.position;
        _forward = camera.transform.forward;
        _near = camera.nearClipPlane;
        _orthographic = camera.orthographic;
        _pixelsPerUnit = _orthographic
            ? screenHeight / (2f * MathF.Max(camera.orthographicSize, 1e-6f))
            : screenHeight / (2f * MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad / 2f));
    }

    /// <summary>The plainest detail of <paramref name="mesh"/> that reads the same placed by <paramref name="localToWorld"/>; the mesh itself when it has none.</summary>
    public Mesh For(Mesh mesh, in Matrix4x4 localToWorld)
    {
        if (mesh.lowerDetail is null) return mesh;
        var scale = MathF.Sqrt(MathF.Max(Row(localToWorld.M11, localToWorld.M12, localToWorld.M13),
            MathF.Max(Row(localToWorld.M21, localToWorld.M22, localToWorld.M23), Row(localToWorld.M31, localToWorld.M32, localToWorld.M33))));
        var pixels = _pixelsPerUnit * scale;
        if (!_orthographic)
        {
            // Measured at the mesh's nearest point: a large part reaching towards the camera keeps its detail.
            var depth = Vector3.Dot(Vector3.Transform(mesh.bounds.center, localToWorld) - _eye, _forward)
                - mesh.bounds.extents.Length() * scale;
            if (depth <= _near) return mesh;
            pixels /= depth;
        }
        while (mesh.lowerDetail is { } lower && pixels < mesh.lowerDetailBelow) mesh = lower;
        return mesh;
    }

    private static float Row(float x, float y, float z) => x * x + y * y + z * z;
}
