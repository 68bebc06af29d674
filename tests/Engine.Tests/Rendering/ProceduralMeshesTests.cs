/*
 * Checks the generated meshes by their geometry instead of against stored vertices. Shape pairs
 * each closed shape with its expected size and a function giving a point inside it, and the
 * theories over ClosedShapes test edges, facing, bounds and the chain of plainer meshes on that.
 * Flat shapes and the top frame have tests of their own, since they have open edges and only need
 * to face up. MeshChecks supplies the triangles, face normals and edge pairing.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ProceduralMeshesTests
{
    /// <summary>Closed shapes with the point inside them that each face must face away from (for the torus: the nearest point of its core circle).</summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "rounded box", "sphere", "capsule", "cylinder", "cone", "torus" };

    /// <summary>
    /// A convex shape can use one fixed inner point for all its faces, but a torus cannot, because
    /// its middle is empty. There the point's x and z are scaled to length 1, the core radius. The
    /// capsule's point slides along its axis within 0.6, half the height less the radius (1 - 0.4).
    /// The torus is 2.5 wide: twice 1 + 0.25.
    /// </summary>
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
        // Edges are matched by rounded position, not by index, so vertices doubled at a seam for
        // their normals or uvs do not count as a hole.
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
            // The test is strict, so a triangle without area fails too: its face normal is zero.
            Assert.True(Vector3.Dot(face, centre - inside(centre)) > 0f, $"{name}: triangle {i / 3} faces inwards");
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.normals[mesh.triangles[i + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                // A smooth normal may lean away from its face, but 0.05 keeps it within about 87
                // degrees, on the outer side.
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

        // Both variables move down the chain together, so each mesh is compared with the one just
        // above it, while the size is held to the first request. A shape without plainer meshes
        // passes without entering the loop.
        for (var lower = mesh.lowerDetail; lower is not null; mesh = lower, lower = lower.lowerDetail)
        {
            Assert.True(lower.triangleCount < mesh.triangleCount, $"{name}: {lower.triangleCount} triangles, no fewer than {mesh.triangleCount}");
            Assert.True(Vector3.Distance(lower.bounds.size, size) < 1e-3f, $"{name}: a plainer one is {lower.bounds.size}, expected {size}");
            Assert.Equal(0, MeshChecks.UnpairedEdges(lower));
            // The last mesh has nothing to give way to, so its threshold is not compared.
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

    // The hole as asked, none, one clamped to the face, and a bad size, which leaves the face whole.
    [Theory]
    [InlineData(3f, 1f, 3f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(9f, 1.5f, 4f, 1.5f)]
    [InlineData(float.NaN, 1f, 0f, 1f)]
    public void A_top_frame_is_the_boxs_top_face_with_its_uvs_once_round_the_hole_and_nothing_inside(float holeWidth, float holeDepth, float expectedWidth, float expectedDepth)
    {
        var size = new Vector3(4f, 0.2f, 2f);
        var frame = ProceduralMeshes.TopFrame(size, new Vector2(holeWidth, holeDepth));
        var box = ProceduralMeshes.Box(size);
        var top = Enumerable.Range(0, box.vertexCount).Where(i => box.normals[i] == Vector3.UnitY).ToList();
        // Finds the top corner by the signs of x and z; Single throws unless exactly one vertex
        // fits.
        Vector2 BoxUv(float sx, float sz) => box.uv[top.Single(i => MathF.Sign(box.vertices[i].X) == sx && MathF.Sign(box.vertices[i].Z) == sz)];

        Assert.Null(frame.Validate());
        Assert.All(frame.normals, n => Assert.Equal(Vector3.UnitY, n));
        foreach (var (a, b, c, _) in MeshChecks.Triangles(frame)) Assert.True(MeshChecks.FaceNormal(a, b, c).Y > 0f);
        for (var i = 0; i < frame.vertexCount; i++)
        {
            var p = frame.vertices[i];
            Assert.Equal(size.Y / 2f, p.Y);
            // Where the box's top would put the picture at that point: its corners' uvs, blended by position.
            var (s, t) = (p.X / size.X + 0.5f, p.Z / size.Z + 0.5f);
            // Blends along x first, then along z. On this 4 by 2 face the point (1, 0.5) gives s =
            // 0.75 and t = 0.75.
            var expected = Vector2.Lerp(Vector2.Lerp(BoxUv(-1, -1), BoxUv(1, -1), s), Vector2.Lerp(BoxUv(-1, 1), BoxUv(1, 1), s), t);
            Assert.True(Vector2.Distance(frame.uv[i], expected) < 1e-5f, $"vertex {p} has uv {frame.uv[i]}, the box's top {expected}");
        }
        // Off the round numbers, so no sample lies on an edge two triangles share.
        for (var x = -size.X / 2 + 0.0371f; x < size.X / 2; x += 0.1f)
            for (var z = -size.Z / 2 + 0.0413f; z < size.Z / 2; z += 0.1f)
            {
                // Uses the expected hole, not the one asked for. A hole of 9 by 1.5 is cut to 4 by
                // 1.5, leaving only two strips where z is beyond 0.75 either way. A width of zero
                // makes this false everywhere, so the whole face must be covered.
                var inHole = MathF.Abs(x) < expectedWidth / 2 && MathF.Abs(z) < expectedDepth / 2;
                var covering = MeshChecks.Triangles(frame).Count(t => Covers(t.a, t.b, t.c, x, z));
                // Exactly one triangle outside the hole rules out both gaps (0) and overlaps (2).
                Assert.True(covering == (inHole ? 0 : 1), $"({x}, {z}) is under {covering} triangles");
            }
    }

    // Whether the triangle, seen from above, holds the point (x, z).
    private static bool Covers(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        // The sign tells on which side of the line from p to q the point lies. For corners (0,0),
        // (1,0), (0,1) and the point (0.2, 0.2) the three values are 0.2, 0.6 and 0.2: one sign,
        // so it is inside. Accepting either sign makes the winding irrelevant, and a point on an
        // edge counts as inside.
        static float Side(Vector3 p, Vector3 q, float x, float z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
        var (d1, d2, d3) = (Side(a, b, x, z), Side(b, c, x, z), Side(c, a, x, z));
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }

    [Fact]
    public void Meshes_are_shared_per_parameters()
    {
        // Equal parameters give the very same object, so changing a returned mesh changes it for
        // every other holder.
        Assert.Same(ProceduralMeshes.Sphere(0.5f, 4), ProceduralMeshes.Sphere(0.5f, 4));
        Assert.NotSame(ProceduralMeshes.Sphere(0.5f, 4), ProceduralMeshes.Sphere(0.5f, 5));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Odd_sizes_still_give_a_sound_mesh(float size)
    {
        // The step and side counts are out of range as well (-3, 0 and 1), so bad sizes and bad
        // counts are met together.
        var meshes = new[]
        {
            ProceduralMeshes.Box(new Vector3(size)), ProceduralMeshes.RoundedBox(new Vector3(size), size), ProceduralMeshes.Sphere(size, -3),
            ProceduralMeshes.Capsule(size, size), ProceduralMeshes.Cylinder(size, size, 0), ProceduralMeshes.Torus(size, size, 1, 1),
        };

        Assert.All(meshes, m => Assert.Null(m.Validate()));
        Assert.All(meshes, m => Assert.All(m.vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))));
    }
}
