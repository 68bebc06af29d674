
/*
 * Reads single pixels of the painted icons and panel, and of sprites made by IconPainter, to check
 * their coverage, smooth edges and slicing. The last two tests check that a finished sprite stays
 * independent of later painting and that direct pixel writes land on top of it.
 */
namespace Engine.Tests.UI;

public sealed class IconTests
{
    /// <summary>
    /// Each icon becomes a case of its own, shown by name. The test looks the name up with Single,
    /// so a name used twice fails.
    /// </summary>
    public static TheoryData<string> IconNames => new(Icons.All.Select(s => s.name));

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_covers_part_of_its_square_with_soft_edges_and_leaves_the_corner_clear(string name)
    {
        var buffer = Icons.All.Single(s => s.name == name).texture;
        var opaque = 0;
        var partial = 0;
        for (var y = 0; y < buffer.height; y++)
        for (var x = 0; x < buffer.width; x++)
        {
            var a = buffer.GetPixel(x, y).a;
            if (a > 0.99f) opaque++;
            else if (a > 0.01f) partial++;
        }
        var total = buffer.width * buffer.height;
        // Between 5% and 95% must be opaque: a 64 by 64 picture, 4096 pixels, needs 204 to 3891.
        Assert.InRange(opaque, total / 20, total * 19 / 20);
        Assert.True(partial > 0, "edges are not smoothed");
        Assert.Equal(0f, buffer.GetPixel(0, 0).a);
    }

    [Fact]
    public void The_panel_sprite_is_sliced_at_its_rounded_corners()
    {
        var panel = Icons.RoundedPanel;
        Assert.Equal(new System.Numerics.Vector4(24f), panel.border);
        Assert.Equal(1f, panel.texture.GetPixel(32, 32).a, 2);
        // Column 24 is the first past the 24-wide corner, so the edge must already be solid there.
        Assert.Equal(1f, panel.texture.GetPixel(24, 1).a, 2);
    }

    [Fact]
    public void A_sprite_keeps_its_picture_when_the_painter_goes_on_painting()
    {
        var painter = new IconPainter(16).Fill(SdfShapes.Circle(System.Numerics.Vector2.Zero, 0.5f), Color.white);
        var first = painter.ToSprite("first");
        // The box covers the corner that the circle left clear, so a picture shared by both
        // sprites would show black at (0, 0) in the first.
        var second = painter.Fill(SdfShapes.Box(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1f, 1f)), Color.black).ToSprite("second");
        Assert.Equal(0f, first.texture.GetPixel(0, 0).a);
        Assert.Equal(Color.white, first.texture.GetPixel(8, 8));
        Assert.Equal(Color.black, second.texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_pixel_set_before_the_picture_is_first_read_lands_on_the_painting()
    {
        var texture = new IconPainter(16).Fill(SdfShapes.Box(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1f, 1f)), Color.white).ToSprite("square").texture;
        texture.SetPixel(3, 3, Color.black);
        Assert.Equal(Color.black, texture.GetPixel(3, 3));
        Assert.Equal(Color.white, texture.GetPixel(4, 3));
    }
}
