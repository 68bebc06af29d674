using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Merges the meshes of renderers that never move into as few meshes as their materials allow, so a level's
/// ground, walls and props cost a handful of draw calls.
/// </summary>
public static class StaticBatching
{
    /// <summary>Most vertices in one merged mesh: the graphics side indexes with 16 bits.</summary>
    public const int MaxVerticesPerMesh = 65535;

    /// <summary>
    /// Merges the enabled renderers under <paramref name="root"/> (itself included) that share the same material
    /// list. The merged meshes hang on new children of the root, placed so every vertex stays where it was; the
    /// original renderers are disabled. Call once the objects have their final places. Returns the new renderers.
    /// </summary>
    public static List<MeshRenderer> Combine(GameObject root)
    {
        var toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<string, List<MeshRenderer>>();
        var order = new List<string>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.isActiveAndEnabled || r.mesh is null || r.mesh.vertexCount == 0 || r.mesh.Validate() is not null) continue;
            var key = string.Join(",", r.sharedMaterials.Select(m => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(m))) + (r.castShadow ? "+s" : "");
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }
        var created = new List<MeshRenderer>();
        foreach (var key in order)
        {
            var members = groups[key];
            if (members.Count < 2) continue;
            foreach (var chunk in Chunks(members))
            {
                var merged = Merge(chunk, toRoot);
                var holder = new GameObject("Combined " + (members[0].sharedMaterial?.name ?? "mesh"), root.transform);
                var renderer = holder.AddComponent<MeshRenderer>();
                renderer.mesh = merged;
                renderer.sharedMaterials = members[0].sharedMaterials;
                renderer.castShadow = members[0].castShadow;
                created.Add(renderer);
                foreach (var r in chunk) r.enabled = false;
            }
        }
        return created;
    }

    private static IEnumerable<List<MeshRenderer>> Chunks(List<MeshRenderer> members)
    {
        var chunk = new List<MeshRenderer>();
        var vertices = 0;
        foreach (var r in members)
        {
            var n = r.mesh!.vertexCount;
            if (chunk.Count > 0 && vertices + n > MaxVerticesPerMesh)
            {
                yield return chunk;
                chunk = new List<MeshRenderer>();
                vertices = 0;
            }
            chunk.Add(r);
            vertices += n;
        }
        if (chunk.Count > 0) yield return chunk;
    }

    private static Mesh Merge(List<MeshRenderer> renderers, Matrix4x4 toRoot)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var anyColors = renderers.Any(r => r.mesh!.colors is not null);
        foreach (var r in renderers)
        {
            var mesh = r.mesh!;
            var m = r.transform.localToWorldMatrix * toRoot;
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            var mirrored = m.GetDeterminant() < 0f;
            var start = positions.Count;
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.vertices[i], m));
                var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                normals.Add(n == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n));
                uvs.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
                if (anyColors) colors.Add(mesh.colors?[i] ?? Color.white);
            }
            var t = mesh.triangles;
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                triangles.Add(start + t[i]);
                triangles.Add(start + (mirrored ? t[i + 2] : t[i + 1]));
                triangles.Add(start + (mirrored ? t[i + 1] : t[i + 2]));
            }
        }
        return new Mesh
        {
            name = "Combined",
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors = anyColors ? colors.ToArray() : null,
            triangles = triangles.ToArray(),
        };
    }
}
