/*
 * Checks three yes-or-no answers: whether a mesh's faces are flat, whether its vertex colours are
 * opaque and whether a texture is. A wrong yes would draw something incorrectly, so the negative
 * cases differ from a positive one by as little as one normal, one vertex or one pixel.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>What the renderer reads off a mesh or a picture to draw it the cheap way: flat faces, nothing see-through.</summary>
public sealed class SurfaceShortcutsTests
{
    public static TheoryData<string, bool> Shapes => new()
    {
        { "box", true }, { "plane", true }, { "frame", true }, { "ring", true }, { "no normals", true },
        { "sphere", false }, { "rounded box", false }, { "cylinder", false }, { "one normal tilted", false },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Faces_are_flat_only_where_each_triangle_has_one_normal(string name, bool flat)
    {
        // The two names without an arm of their own reach the default, a single triangle. Its
        // tilted normal is only about 0.6 degrees off the other two, yet must already count as not
        // flat.
        var mesh = name switch
        {
            "box" => ProceduralMeshes.Box(new Vector3(2f, 1f, 3f)),
            "plane" => ProceduralMeshes.Plane(2f, 2f),
            "frame" => ProceduralMeshes.TopFrame(new Vector3(4f, 1f, 4f), new Vector2(2f, 2f)),
            "ring" => ProceduralMeshes.Ring(0.4f, 0.5f, 16),
            "sphere" => ProceduralMeshes.Sphere(0.5f, 4),
            "rounded box" => ProceduralMeshes.RoundedBox(Vector3.One, 0.2f),
            "cylinder" => ProceduralMeshes.Cylinder(0.5f, 1f, 12),
            _ => Triangle(name == "no normals" ? [] : [Vector3.UnitY, Vector3.UnitY, Vector3.Normalize(new Vector3(0.01f, 1f, 0f))]),
        };

        Assert.Equal(flat, mesh.FacesAreFlat());
    }

    /// <summary>
    /// The corners run origin, z, x, so the face normal points up and agrees with the UnitY normals
    /// passed in.
    /// </summary>
    private static Mesh Triangle(Vector3[] normals) => new()
    {
        vertices = [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX],
        normals = normals,
        triangles = [0, 1, 2],
    };

    [Theory]
    [InlineData(null, true)]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    [InlineData(0f, false)]
    public void Vertex_colours_are_opaque_only_when_every_one_is(float? thirdAlpha, bool opaque)
    {
        var mesh = Triangle([]);
        // Null leaves the colours unset, and a mesh without colours must count as opaque.
        if (thirdAlpha is { } a) mesh.colors = [Color.white, Color.red, Color.white with { a = a }];

        Assert.Equal(opaque, mesh.ColorsAreOpaque());
    }

    [Theory]
    [InlineData("solid", true)]
    [InlineData("unpainted", false)]
    [InlineData("one pixel a shade clear", false)]
    [InlineData("fading out", false)]
    public void A_picture_is_opaque_only_when_every_pixel_is(string picture, bool opaque)
    {
        var texture = new Texture2D(4, 4);
        // The unpainted picture matches no case on purpose: a new texture must not pass as opaque.
        switch (picture)
        {
            case "solid": texture.FillSolid(new Color(0.2f, 0.5f, 0.1f)); break;
            case "one pixel a shade clear":
                texture.FillSolid(Color.white);
                // One step below full alpha in 8 bits, in one pixel of 16.
                texture.SetPixel(3, 2, Color.white with { a = 254f / 255f });
                break;
            case "fading out": texture.FillRadial(Color.white, Color.white with { a = 0f }); break;
        }

        Assert.Equal(opaque, texture.IsOpaque());
    }
}
