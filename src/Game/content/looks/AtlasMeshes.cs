namespace SlayerCamp.Game;

/// <summary>Copies of shared meshes (and of their plainer details) with their uvs moved into one part of the look textures, made once per mesh and part.</summary>
public static class AtlasMeshes
{
    private static readonly Dictionary<(Mesh, AtlasRegion), Mesh> Cache = new();

    public static Mesh In(Mesh mesh, AtlasRegion region)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((mesh, region), out var placed)) return placed;
            placed = new Mesh
            {
                name = mesh.name + " (atlas)",
                vertices = mesh.vertices,
                normals = mesh.normals,
                uv = mesh.uv.Select(region.Map).ToArray(),
                triangles = mesh.triangles,
                // The plainer details the renderer picks for small parts take the same part of the textures.
                lowerDetail = mesh.lowerDetail is { } lower ? In(lower, region) : null,
                lowerDetailBelow = mesh.lowerDetailBelow,
            };
            return Cache[(mesh, region)] = placed;
        }
    }
}
