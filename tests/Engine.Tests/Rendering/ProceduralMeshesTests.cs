using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ProceduralMeshesTests
{
    /// <summary>Closed shapes with the point inside them that each face must face away from (for the torus: the nearest point of its core circle).</summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "rounded box", "sphere", "capsule", "cylinder", "cone", "torus" };

    private static (Mesh mesh, Func<Vector3, Vector3> inside, Vector3 size) Shape(string name) => name switch
    {
        "box" => (ProceduralMeshes.Box(new Vector3(2f, 1f, 3f)), _ => Vector3.Zero, new Vector3(2f, 1f, 3f)),
        "rounded box" => (ProceduralMeshes.RoundedBox(new Vector3(2f, 1f, 3f), 0.3f, 3), _ => Vector3.Zero, new Vector3(2f, 1f, 3f)),
        "sphere" => (ProceduralMeshes.Sphere(0.75f, 5), _ => Vector3.Zero, new Vector3(1.5f)),
        "capsule" => (ProceduralMeshes.Capsule(0.4f, 2f, 4), p => new Vector3(0f, Math.Clamp(p.Y, -0.6f, 0.6f), 0f), new Vector3(0.8f, 2f, 0.8f)),
        "cylinder" => (ProceduralMeshes.Cylinder(0.5f, 2f, 16), _ => Vector3.Zero, new Vector3(1f, 2f, 1f)),
        "cone" => (ProceduralMeshes.Cone(0.5f, 1.5f, 16), _ => new Vector3(0f, -0.4f, 0f), new Vector3(1f, 1.5f, 1f)),
        "torus" => (ProceduralMeshes.Torus(1f, 0.25f, 24, 12), p => Vector3.Normalize(new Vector3(p.X, 0f, p.Z)), new Vector3(2.5f, 0.5f, 2.5f)),
        _ => throw new ArgumentException(name),
    };

    [Theory, MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_no_holes_and_every_edge_is_shared_by_two_faces_wound_alike(string name)
    {
        var (mesh, _, _) = Shape(name);

        Assert.Null(mesh.Validate());
        Assert.Equal(0, MeshChecks.UnpairedEdges(mesh));
    }

    [Theory, MemberData(nameof(ClosedShapes))]
    public void Faces_and_vertex_normals_point_out_of_closed_shapes(string name)
    {
        var (mesh, inside, _) = Shape(name);

        foreach (var (a, b, c, i) in MeshChecks.Triangles(mesh))
        {
            var centre = (a + b + c) / 3f;
            var face = MeshChecks.FaceNormal(a, b, c);
            Assert.True(Vector3.Dot(face, centre - inside(centre)) > 0f, $"{name}: triangle {i / 3} faces inwards");
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.normals[mesh.triangles[i + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(n, Vector3.Normalize(face)) > 0.05f, $"{name}: a vertex normal of triangle {i / 3} disagrees with its face");
            }
        }
    }

    [Theory, MemberData(nameof(ClosedShapes))]
    public void Bounds_are_the_requested_size_centred_on_the_origin(string name)
    {
        var (mesh, _, size) = Shape(name);

        Assert.True(Vector3.Distance(mesh.bounds.size, size) < 1e-3f, $"{name}: size {mesh.bounds.size}, expected {size}");
        Assert.True(mesh.bounds.center.Length() < 1e-3f, $"{name}: centre {mesh.bounds.center}");
    }

    [Theory, MemberData(nameof(ClosedShapes))]
    public void Plainer_details_keep_the_shape_with_fewer_triangles_and_stand_in_only_when_smaller(string name)
    {
        var (mesh, _, size) = Shape(name);

        for (var lower = mesh.lowerDetail; lower is not null; mesh = lower, lower = lower.lowerDetail)
        {
            Assert.True(lower.triangleCount < mesh.triangleCount, $"{name}: {lower.triangleCount} triangles, no fewer than {mesh.triangleCount}");
            Assert.True(Vector3.Distance(lower.bounds.size, size) < 1e-3f, $"{name}: a plainer one is {lower.bounds.size}, expected {size}");
            Assert.Equal(0, MeshChecks.UnpairedEdges(lower));
            Assert.True(lower.lowerDetail is null || lower.lowerDetailBelow < mesh.lowerDetailBelow, $"{name}: a plainer one stands in at a larger size");
        }
    }

    [Theory]
    [InlineData("plane")]
    [InlineData("ring")]
    public void Flat_shapes_lie_on_the_ground_facing_up(string name)
    {
        var mesh = name == "plane" ? ProceduralMeshes.Plane(4f, 2f) : ProceduralMeshes.Ring(0.5f, 1f, 24);

        Assert.NotEmpty(mesh.triangles);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.Y));
        foreach (var (a, b, c, _) in MeshChecks.Triangles(mesh)) Assert.True(MeshChecks.FaceNormal(a, b, c).Y > 0f);
        if (name == "ring") Assert.All(mesh.vertices, v => Assert.InRange(new Vector2(v.X, v.Z).Length(), 0.499f, 1.001f));
        else Assert.Equal(new Vector3(4f, 0f, 2f), mesh.bounds.size);
    }

    [Fact]
    public void Meshes_are_shared_per_parameters()
    {
        Assert.Same(ProceduralMeshes.Sphere(0.5f, 4), ProceduralMeshes.Sphere(0.5f, 4));
        Assert.NotSame(ProceduralMeshes.Sphere(0.5f, 4), ProceduralMeshes.Sphere(0.5f, 5));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Odd_sizes_still_give_a_sound_mesh(float size)
    {
        var meshes = new[]
        {
            ProceduralMeshes.Box(new Vector3(size)), ProceduralMeshes.RoundedBox(new Vector3(size), size), ProceduralMeshes.Sphere(size, -3),
            ProceduralMeshes.Capsule(size, size), ProceduralMeshes.Cylinder(size, size, 0), ProceduralMeshes.Torus(size, size, 1, 1),
        };

        Assert.All(meshes, m => Assert.Null(m.Validate()));
        Assert.All(meshes, m => Assert.All(m.vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))));
    }
}
