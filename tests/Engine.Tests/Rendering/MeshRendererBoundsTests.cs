/*
 * Checks that a renderer's kept world bounds are renewed after a change to its transform, its
 * parent or its mesh. The constructor puts a 1 by 2 by 3 box on a child one unit along x from its
 * parent. Each case asks for the bounds, lets Apply make one named change, and compares the next
 * answer with bounds computed directly from the mesh and matrix.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class MeshRendererBoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _parent;
    private readonly MeshRenderer _renderer;

    public MeshRendererBoundsTests()
    {
        _parent = new GameObject("parent").transform;
        var child = new GameObject("child", _parent);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        _renderer = child.AddComponent<MeshRenderer>();
        _renderer.mesh = ProceduralMeshes.Box(new Vector3(1f, 2f, 3f));
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Changes => new()
    {
        "move", "turn", "scale", "move the parent", "turn the parent", "scale the parent", "new parent",
        "vertices reassigned", "vertices edited in place", "another mesh",
    };

    // The bounds are kept between asks; after any change of what places or shapes the mesh they must be the fresh ones.
    [Theory, MemberData(nameof(Changes))]
    public void Bounds_follow_every_change_of_the_placement_or_the_mesh(string change)
    {
        // Asking first matters: it leaves bounds from before the change that could wrongly be
        // returned again.
        var before = _renderer.bounds;

        Apply(change);

        var fresh = _renderer.mesh!.bounds.Transformed(_renderer.transform.localToWorldMatrix);
        // Guards the case itself: a change that left the bounds alone, or a name Apply does not
        // know, fails here.
        Assert.NotEqual(before, fresh);
        AssertClose(fresh, _renderer.bounds);
    }

    [Fact]
    public void Bounds_asked_twice_without_a_change_are_the_same()
    {
        _parent.position = new Vector3(3f, 0f, 2f);

        Assert.Equal(_renderer.bounds, _renderer.bounds);
        // The parent's (3, 0, 2) plus the child's local (1, 0, 0) gives the centre; 0.5, 1 and 1.5
        // are half the box's size.
        AssertClose(new Bounds(new Vector3(4f, 0f, 2f), new Vector3(0.5f, 1f, 1.5f)), _renderer.bounds);
    }

    private void Apply(string change)
    {
        var t = _renderer.transform;
        switch (change)
        {
            case "move": t.position += new Vector3(0f, 0f, 5f); break;
            case "turn": t.Rotate(0f, 90f, 0f); break;
            case "scale": t.localScale = new Vector3(2f, 1f, 1f); break;
            case "move the parent": _parent.position += new Vector3(-4f, 0f, 0f); break;
            case "turn the parent": _parent.Rotate(90f, 0f, 0f); break;
            case "scale the parent": _parent.localScale = new Vector3(1f, 3f, 1f); break;
            case "new parent":
                var other = new GameObject("other").transform;
                other.position = new Vector3(0f, 7f, 0f);
                // Keeping the local position moves the child to (1, 7, 0). Keeping the world
                // position would leave the bounds as they were.
                t.SetParent(other, worldPositionStays: false);
                break;
            case "vertices reassigned":
                _renderer.mesh = new Mesh { vertices = [Vector3.Zero, new(4f, 0f, 0f), new(0f, 4f, 0f)], triangles = [0, 1, 2] };
                var shared = _renderer.mesh;
                // Asks for bounds of the new mesh before its vertices change, so the renderer has
                // to notice the change within the same mesh object.
                _ = _renderer.bounds;
                shared.vertices = [Vector3.Zero, new(8f, 0f, 0f), new(0f, 8f, 0f)];
                break;
            case "vertices edited in place":
                _renderer.mesh = new Mesh { vertices = [Vector3.Zero, new(4f, 0f, 0f), new(0f, 4f, 0f)], triangles = [0, 1, 2] };
                _ = _renderer.bounds;
                _renderer.mesh.vertices[1] = new Vector3(-6f, 0f, 0f);
                // Writing an array element does not go through the vertices setter, so the mesh is
                // told to recalculate.
                _renderer.mesh.RecalculateBounds();
                break;
            case "another mesh": _renderer.mesh = ProceduralMeshes.Box(new Vector3(5f)); break;
        }
    }

    private static void AssertClose(Bounds expected, Bounds actual)
    {
        Assert.True(Vector3.Distance(expected.center, actual.center) < 1e-4f && Vector3.Distance(expected.extents, actual.extents) < 1e-4f,
            $"expected {expected}, got {actual}");
    }
}
