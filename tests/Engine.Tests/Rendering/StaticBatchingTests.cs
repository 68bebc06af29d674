/*
 * Checks that merging the props under a root into fewer meshes changes nothing visible: points,
 * triangle counts and face directions stay the same, and the merged renderers take the place of
 * the originals. Tests build props with Prop, call StaticBatching.Combine on the root, and compare
 * the returned renderers with what went in. Material instances are shared between props on
 * purpose, since they decide which props are merged together.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class StaticBatchingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly Material _stone = new(Color.gray, "stone");
    private readonly Material _grass = new(Color.green, "grass");

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Prop(Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var go = new GameObject("prop", parent);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Goes through each renderer's own transform, so points compare in world space wherever the
    /// merged objects stand.
    /// </summary>
    private static List<Vector3> WorldVertices(IEnumerable<MeshRenderer> renderers) =>
        renderers.SelectMany(r => r.mesh!.vertices.Select(v => r.transform.TransformPoint(v))).ToList();

    private static void AssertSamePoints(List<Vector3> expected, List<Vector3> actual)
    {
        // Merging may reorder vertices, so both lists are sorted before they are paired. Rounding
        // to three decimals keeps small float drift from changing the order in most cases.
        static IOrderedEnumerable<Vector3> Sorted(List<Vector3> l) => l.OrderBy(v => MathF.Round(v.X, 3)).ThenBy(v => MathF.Round(v.Y, 3)).ThenBy(v => MathF.Round(v.Z, 3));
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (e, a) in Sorted(expected).Zip(Sorted(actual))) Assert.True(Vector3.Distance(e, a) < 1e-3f, $"{e} moved to {a}");
    }

    [Fact]
    public void Merging_keeps_every_triangle_and_vertex_in_place_with_one_mesh_per_material()
    {
        var root = new GameObject("level");
        // The root is moved and turned so that a merge which ignores its transform would misplace
        // the points.
        root.transform.position = new Vector3(3f, 0f, -2f);
        root.transform.eulerAngles = new Vector3(0f, 30f, 0f);
        var props = new List<MeshRenderer>
        {
            Prop(root.transform, ProceduralMeshes.Box(), _stone, new Vector3(1, 0, 2), new Vector3(0, 45, 0), new Vector3(2, 1, 1)),
            Prop(root.transform, ProceduralMeshes.Cylinder(), _stone, new Vector3(-4, 1, 0), new Vector3(10, 0, 5), Vector3.One),
            Prop(root.transform, ProceduralMeshes.Plane(5, 5), _grass, Vector3.Zero, Vector3.Zero, Vector3.One),
            Prop(root.transform, ProceduralMeshes.Sphere(), _grass, new Vector3(0, 2, 6), Vector3.Zero, new Vector3(0.5f)),
        };
        // Read before the merge, so the expected values come from untouched props.
        var before = WorldVertices(props);
        var triangles = props.Sum(p => p.mesh!.triangleCount);

        var merged = StaticBatching.Combine(root);

        Assert.Equal(2, merged.Count);
        // The merged renderers follow the order in which the materials first appear under the
        // root.
        Assert.Equal(new[] { _stone, _grass }, merged.Select(m => m.sharedMaterial));
        Assert.Equal(triangles, merged.Sum(m => m.mesh!.triangleCount));
        AssertSamePoints(before, WorldVertices(merged));
        Assert.All(props, p => Assert.False(p.enabled));
        // The four originals are disabled and so leave the scene's list; only the two merged
        // renderers remain.
        Assert.Equal(2, _host.World.GetSystem<RenderScene>().Renderers.Count);
    }

    [Fact]
    public void A_mirrored_prop_keeps_its_faces_pointing_out()
    {
        var root = new GameObject("level");
        // A scale of -1 on one axis reverses the winding of every triangle, so the merge has to
        // turn it back or these faces would point inwards.
        Prop(root.transform, ProceduralMeshes.Box(), _stone, new Vector3(5, 0, 0), Vector3.Zero, new Vector3(-1, 1, 1));
        Prop(root.transform, ProceduralMeshes.Box(), _stone, new Vector3(-5, 0, 0), Vector3.Zero, Vector3.One);

        var mesh = StaticBatching.Combine(root).Single().mesh!;

        foreach (var (a, b, c, _) in MeshChecks.Triangles(mesh))
        {
            var centre = (a + b + c) / 3f;
            // The boxes stand at x = 5 and x = -5, so the sign of a face's x tells which box it
            // belongs to. The normal must agree with the direction from that box's centre to the
            // face.
            var boxCentre = new Vector3(MathF.Sign(centre.X) * 5f, 0f, 0f);
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(a, b, c), centre - boxCentre) > 0f);
        }
    }

    [Fact]
    public void Large_groups_split_so_no_merged_mesh_passes_the_16_bit_index_limit()
    {
        var root = new GameObject("level");
        var sphere = ProceduralMeshes.Sphere(0.5f, 8);
        // The division gives how many whole spheres fit into one mesh; five more force a second.
        // If 100 fitted, 105 would be made.
        var count = StaticBatching.MaxVerticesPerMesh / sphere.vertexCount + 5;
        for (var i = 0; i < count; i++) Prop(root.transform, sphere, _stone, new Vector3(i, 0, 0), Vector3.Zero, Vector3.One);

        var merged = StaticBatching.Combine(root);

        Assert.Equal(2, merged.Count);
        Assert.All(merged, m => Assert.InRange(m.mesh!.vertexCount, 1, StaticBatching.MaxVerticesPerMesh));
        Assert.Equal(count * sphere.triangleCount, merged.Sum(m => m.mesh!.triangleCount));
    }

    [Fact]
    public void Disabled_renderers_and_lone_materials_are_left_alone()
    {
        var root = new GameObject("level");
        var off = Prop(root.transform, ProceduralMeshes.Box(), _stone, Vector3.Zero, Vector3.Zero, Vector3.One);
        // With this box disabled, stone has one candidate left, just like grass, so no material
        // has two props to merge.
        off.enabled = false;
        Prop(root.transform, ProceduralMeshes.Box(), _stone, Vector3.One, Vector3.Zero, Vector3.One);
        var lone = Prop(root.transform, ProceduralMeshes.Box(), _grass, Vector3.One * 3, Vector3.Zero, Vector3.One);

        Assert.Empty(StaticBatching.Combine(root));
        // A lone prop must stay enabled, as no merged mesh is there to draw it.
        Assert.True(lone.enabled);
    }
}
