/*
 * Keeps one GPU copy per mesh object and hands it out on request. TryGet compares the stored
 * version with the mesh's and, when they differ, frees the old copy, checks the mesh and uploads
 * it again. EndFrame advances the frame counter that TryGet stamps on entries, and at intervals
 * drops those left unused. Entry.Usable tells whether a copy is held, so both paths and Dispose
 * can release through the same method.
 */
using System.Buffers;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes, converted to right-handed space on upload and refreshed when a mesh's version
/// changes. Copies unused for a while are freed.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int FramesBeforeEviction = 600;

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
        public bool Usable;
        /// <summary>
        /// The value of _frame at the last TryGet, refreshed for unusable meshes too.
        /// </summary>
        public int LastUsedFrame;
    }

    /// <summary>
    /// Keyed by object identity: two meshes with equal contents get a copy each.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private int _frame;

    /// <summary>The GPU copy of the mesh; false for a mesh that is empty or damaged (reported once).</summary>
    public bool TryGet(Mesh mesh, out GpuMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            // A version no mesh is expected to carry, so a new entry takes the upload path below.
            entry = new Entry { Version = int.MinValue };
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        if (entry.Version != mesh.version)
        {
            Release(entry);
            // Recorded before the check, so a damaged mesh is neither checked nor reported again
            // until its version changes.
            entry.Version = mesh.version;
            var problem = Problem(mesh);
            if (problem is null)
            {
                entry.Gpu = new GpuMesh(Upload(mesh), mesh.FacesAreFlat(), mesh.ColorsAreOpaque());
                entry.Usable = true;
            }
            else if (mesh.vertexCount > 0) Log.Warning($"Not drawn: {problem}.");
        }
        // When the result is false this may be a default or already freed copy, not to be drawn.
        gpu = entry.Gpu;
        return entry.Usable;
    }

    /// <summary>Frees the copies of meshes that were not drawn for a while; call once per frame.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeps on every 600th call only, so a copy goes after 601 to 1200 idle frames: last used
        // at 599 it is freed at 1200, last used at 600 it is exactly 600 old then and stays until
        // 1800.
        if (_frame % FramesBeforeEviction != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsedFrame > FramesBeforeEviction) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Release(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    private static string? Problem(Mesh mesh)
    {
        // Also covers vertices without triangles, which TryGet does report; a mesh with no
        // vertices stays silent.
        if (mesh.vertexCount == 0 || mesh.triangleCount == 0) return $"mesh '{mesh.name}' is empty";
        if (mesh.vertexCount > StaticBatching.MaxVerticesPerMesh) return $"mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than {StaticBatching.MaxVerticesPerMesh}";
        return mesh.Validate();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var n = mesh.vertexCount;
        var gpu = new RlMesh(n, mesh.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uv = gpu.TexCoordsAs<Vector2>();
        for (var i = 0; i < n; i++)
        {
            positions[i] = Handedness.ToRightHanded(mesh.vertices[i]);
            // Missing normals point up and missing uvs are zero, so each allocated array is filled
            // to n.
            normals[i] = Handedness.ToRightHanded(i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY);
            uv[i] = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;
        }
        if (mesh.colors is { } colors)
        {
            gpu.AllocColors();
            var c = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < n; i++) c[i] = RlColors.From(colors[i]);
        }
        // Rented: meshes first seen in play (a combined batch, a plainer detail) are uploaded mid-level.
        var count = mesh.triangles.Length;
        var flipped = ArrayPool<int>.Shared.Rent(count);
        // The rented array may be longer than asked for, hence the slice to count.
        Handedness.FlipWinding(mesh.triangles, flipped.AsSpan(0, count));
        var indices = gpu.IndicesAs<ushort>();
        // Indices narrow to 16 bits and would wrap above 65535; Problem limits the vertex count
        // beforehand.
        for (var i = 0; i < count; i++) indices[i] = (ushort)flipped[i];
        ArrayPool<int>.Shared.Return(flipped);
        Rl.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Release(Entry entry)
    {
        // Makes a second release harmless: the copy is unloaded once, then marked as gone.
        if (!entry.Usable) return;
        Rl.UnloadMesh(entry.Gpu.Mesh);
        entry.Usable = false;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
    }
}
