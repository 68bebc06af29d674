using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws many small plain meshes (no texture, no tint, opaque) as one: each frame their vertices are moved to
/// world space on the CPU, coloured with their material, and sent in one buffer. On software OpenGL a draw call
/// costs far more than moving a few hundred vertices.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes larger than this keep their own draw call.</summary>
    public const int MaxMeshVertices = 1024;

    private const int VertexCapacity = StaticBatching.MaxVerticesPerMesh;
    private const int IndexCapacity = VertexCapacity * 3;

    private RlMesh _gpu;
    private int _vertices;
    private int _indices;

    public DynamicBatch()
    {
        _gpu = new RlMesh(VertexCapacity, IndexCapacity / 3);
        _gpu.AllocVertices();
        _gpu.AllocNormals();
        _gpu.AllocTexCoords();
        _gpu.AllocColors();
        _gpu.AllocIndices();
        Rl.UploadMesh(ref _gpu, true);
    }

    /// <summary>Draw calls made since the last <see cref="ResetCount"/>.</summary>
    public int DrawCount { get; private set; }

    public void ResetCount() => DrawCount = 0;

    public static bool Accepts(Mesh mesh, Material surface, MeshRenderer renderer) =>
        mesh.vertexCount <= MaxMeshVertices && surface.mainTexture is null && surface.GetTexture(Material.ShadowBaseMap) is null
        && (renderer.tintMaterial?.color.a ?? 0f) <= 0f;

    /// <summary>Queues a mesh already checked sound (by the mesh cache) at its place; draws first when the buffer is full.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color color, LitShader shader)
    {
        if (_vertices + mesh.vertexCount > VertexCapacity || _indices + mesh.triangles.Length > IndexCapacity) Flush(shader);
        // Straight into right-handed world space: the mirror is folded into both matrices.
        var toWorld = localToWorld * Handedness.MirrorZ;
        var normalMatrix = (Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld) * Handedness.MirrorZ;
        // A mirrored transform turns faces inside out; the mirror into right-handed space turns them once more.
        var keepWinding = localToWorld.GetDeterminant() < 0f;
        var positions = _gpu.VerticesAs<Vector3>().Slice(_vertices, mesh.vertexCount);
        var normals = _gpu.NormalsAs<Vector3>().Slice(_vertices, mesh.vertexCount);
        var colors = _gpu.ColorsAs<Raylib_cs.Color>().Slice(_vertices, mesh.vertexCount);
        var indices = _gpu.IndicesAs<ushort>();
        var source = mesh.vertices;
        var sourceNormals = mesh.normals;
        for (var i = 0; i < source.Length; i++)
        {
            positions[i] = Vector3.Transform(source[i], toWorld);
            // Left unnormalised: the shader normalises, and a zero normal would leave it nothing to light.
            var n = i < sourceNormals.Length ? Vector3.TransformNormal(sourceNormals[i], normalMatrix) : Vector3.UnitY;
            normals[i] = n == Vector3.Zero ? Vector3.UnitY : n;
        }
        if (mesh.colors is { } tints)
            for (var i = 0; i < source.Length; i++) colors[i] = RlColors.From(color * tints[i]);
        else colors.Fill(RlColors.From(color));
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            indices[_indices + i] = (ushort)(_vertices + t[i]);
            indices[_indices + i + 1] = (ushort)(_vertices + (keepWinding ? t[i + 1] : t[i + 2]));
            indices[_indices + i + 2] = (ushort)(_vertices + (keepWinding ? t[i + 2] : t[i + 1]));
        }
        _vertices += source.Length;
        _indices += t.Length;
    }

    /// <summary>Draws what is queued; call after the last <see cref="Add"/> of a frame.</summary>
    public unsafe void Flush(LitShader shader)
    {
        if (_indices == 0) return;
        Rl.UpdateMeshBuffer(_gpu, RlMesh.VboIdIndexVertices, _gpu.Vertices, _vertices * sizeof(Vector3), 0);
        Rl.UpdateMeshBuffer(_gpu, RlMesh.VboIdIndexNormals, _gpu.Normals, _vertices * sizeof(Vector3), 0);
        Rl.UpdateMeshBuffer(_gpu, RlMesh.VboIdIndexColors, _gpu.Colors, _vertices * 4, 0);
        Rl.UpdateMeshBuffer(_gpu, RlMesh.VboIdIndexIndices, _gpu.Indices, _indices * sizeof(ushort), 0);
        var part = _gpu;
        part.TriangleCount = _indices / 3;
        shader.Draw(part, Color.white, null, null, Color.clear, Matrix4x4.Identity, flatFaces: false);
        DrawCount++;
        _vertices = 0;
        _indices = 0;
    }

    public void Dispose() => Rl.UnloadMesh(_gpu);
}
