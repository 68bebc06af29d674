using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>Geometry facts about meshes that the renderer relies on.</summary>
internal static class MeshChecks
{
    private static (long, long, long) Key(Vector3 p) => ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));

    /// <summary>Edges (by position) that do not have a partner running the other way: none for a closed, consistently wound surface.</summary>
    public static int UnpairedEdges(Mesh mesh)
    {
        var count = new Dictionary<((long, long, long), (long, long, long)), int>();
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
            for (var e = 0; e < 3; e++)
            {
                var a = Key(mesh.vertices[t[i + e]]);
                var b = Key(mesh.vertices[t[i + (e + 1) % 3]]);
                count[(a, b)] = count.GetValueOrDefault((a, b)) + 1;
            }
        return count.Sum(kv => Math.Abs(kv.Value - count.GetValueOrDefault((kv.Key.Item2, kv.Key.Item1))));
    }

    public static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, int i)> Triangles(Mesh mesh)
    {
        for (var i = 0; i < mesh.triangles.Length; i += 3)
            yield return (mesh.vertices[mesh.triangles[i]], mesh.vertices[mesh.triangles[i + 1]], mesh.vertices[mesh.triangles[i + 2]], i);
    }

    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
}
