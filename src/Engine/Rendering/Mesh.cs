using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Triangle geometry on the CPU. Front faces wind so that Cross(b - a, c - a) points out of the surface
/// (clockwise seen from outside in the engine's left-handed space). Assigning an array raises <see cref="version"/>
/// so the renderer's GPU copy refreshes: after editing an array in place, assign it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[]? _colors;
    private int[] _triangles = Array.Empty<int>();

    /// <summary>Display name, shown in logs and the inspector.</summary>
    public string name = "Mesh";

    /// <summary>
    /// A plainer mesh of the same shape, drawn in this one's place while it shows smaller than
    /// <see cref="lowerDetailBelow"/>; null for none. It may have a plainer one of its own.
    /// </summary>
    public Mesh? lowerDetail;

    /// <summary>On-screen size, in pixels per unit of this mesh's own space, below which <see cref="lowerDetail"/> reads the same.</summary>
    public float lowerDetailBelow;

    /// <summary>Grows on every change of the geometry; the renderer re-uploads a mesh whose version moved.</summary>
    public int version { get; private set; }

    /// <summary>The box around the vertices in the mesh's own space, recomputed when vertices are assigned.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => _vertices.Length;

    /// <summary>Number of triangles: a third of the index count.</summary>
    public int triangleCount => _triangles.Length / 3;

    /// <summary>Positions; setting them recomputes the bounds.</summary>
    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value; RecalculateBounds(); }
    }

    /// <summary>One normal per vertex, in the mesh's own space; assign the array again after editing it in place.</summary>
    public Vector3[] normals { get => _normals; set { _normals = value; version++; } }

    /// <summary>One texture coordinate per vertex, (0, 0) at the bottom left of the texture.</summary>
    public Vector2[] uv { get => _uv; set { _uv = value; version++; } }

    /// <summary>Optional per-vertex colours multiplied into the material colour; null for none.</summary>
    public Color[]? colors { get => _colors; set { _colors = value; version++; } }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles { get => _triangles; set { _triangles = value; version++; } }

    /// <summary>Recomputes <see cref="bounds"/> from the vertices; call after editing the vertex array in place.</summary>
    public void RecalculateBounds()
    {
        bounds = Bounds.Enclosing(_vertices);
        version++;
    }

    /// <summary>Smooth normals: the area-weighted face normals around each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++) n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        normals = n;
    }

    /// <summary>
    /// Whether the three normals of every triangle point the same way, so light from afar falls alike on all of a
    /// face; a mesh without normals counts as flat (each vertex faces up).
    /// </summary>
    public bool FacesAreFlat()
    {
        if (_normals.Length == 0) return true;
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            var a = Vector3.Normalize(NormalAt(_triangles[t]));
            if (Vector3.Dot(a, Vector3.Normalize(NormalAt(_triangles[t + 1]))) < FlatDot || Vector3.Dot(a, Vector3.Normalize(NormalAt(_triangles[t + 2]))) < FlatDot) return false;
        }
        return true;
    }

    // Normals within about a tenth of a degree of each other: their light differs by under half a step of an 8-bit colour.
    private const float FlatDot = 0.999998f;

    private Vector3 NormalAt(int i) => (uint)i < (uint)_normals.Length && _normals[i] != Vector3.Zero ? _normals[i] : Vector3.UnitY;

    /// <summary>Whether no vertex colour lets anything behind show through.</summary>
    public bool ColorsAreOpaque()
    {
        if (_colors is null) return true;
        foreach (var c in _colors)
            if (c.a < 1f) return false;
        return true;
    }

    /// <summary>Mentions what is wrong with the data (index out of range, array lengths), or null when it is sound.</summary>
    public string? Validate()
    {
        if (_triangles.Length % 3 != 0) return $"mesh '{name}': {_triangles.Length} triangle indices is not a multiple of 3";
        foreach (var i in _triangles)
            if ((uint)i >= (uint)_vertices.Length) return $"mesh '{name}': triangle index {i} is outside its {_vertices.Length} vertices";
        if (_normals.Length != 0 && _normals.Length != _vertices.Length) return $"mesh '{name}': {_normals.Length} normals for {_vertices.Length} vertices";
        if (_uv.Length != 0 && _uv.Length != _vertices.Length) return $"mesh '{name}': {_uv.Length} uvs for {_vertices.Length} vertices";
        if (_colors is not null && _colors.Length != _vertices.Length) return $"mesh '{name}': {_colors.Length} colours for {_vertices.Length} vertices";
        return null;
    }
}
