/*
 * Checks the triangles that ImageGeometry.Build produces for filled and sliced images by measuring
 * them, not by comparing vertex lists. Triangles builds a filled image over the fixed rectangle
 * Area, and the tests then take bounds, total area or point coverage from the result. Both
 * measuring helpers read the list as consecutive groups of three vertices and accept either
 * winding. The sliced test calls Build directly, with rectangles of its own.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ImageFillTests : IDisposable
{
    /// <summary>
    /// Centred on the origin, running from (-100, -50) to (100, 50), so the signs of a point's
    /// coordinates tell which quarter it lies in.
    /// </summary>
    private static readonly Rect Area = new(-100, -50, 200, 100);
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private List<UiVertex> Triangles(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        // The element's own position and size don't matter here, because Build receives Area
        // explicitly.
        var image = _ui.ImageAt("Fill", Vector2.Zero, Vector2.One);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        var triangles = new List<UiVertex>();
        ImageGeometry.Build(image, Area, triangles);
        return triangles;
    }

    private static float Area2(List<UiVertex> t)
    {
        var sum = 0f;
        for (var i = 0; i < t.Count; i += 3)
        {
            var a = t[i].position; var b = t[i + 1].position; var c = t[i + 2].position;
            // Half the absolute cross product is a triangle's area whichever way it winds.
            // Overlapping triangles would be counted twice, so a matching total also speaks
            // against overlaps.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    private static bool Covers(List<UiVertex> t, Vector2 p)
    {
        for (var i = 0; i < t.Count; i += 3)
        {
            var a = t[i].position; var b = t[i + 1].position; var c = t[i + 2].position;
            float Side(Vector2 u, Vector2 v) => (v.X - u.X) * (p.Y - u.Y) - (p.X - u.X) * (v.Y - u.Y);
            var s1 = Side(a, b); var s2 = Side(b, c); var s3 = Side(c, a);
            // The point is inside when it lies on the same side of all three edges. Zero is
            // accepted, so points on an edge count as covered.
            if ((s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0)) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, -100f, -50f, 200f, 75f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f, -100f, -25f, 200f, 75f)]
    public void Linear_fills_show_the_part_next_to_their_origin_with_the_matching_part_of_the_sprite(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var t = Triangles(method, origin, amount);
        var min = t.Select(v => v.position).Aggregate(Vector2.Min);
        var max = t.Select(v => v.position).Aggregate(Vector2.Max);
        Assert.Equal(new Rect(x, y, w, h), Rect.MinMax(min, max));
        // The sprite is cut, not squeezed: a vertex at x = -50 lies a quarter of the way across
        // and must have u = 0.25.
        foreach (var v in t) Assert.Equal((v.position - Area.min) / Area.size, v.uv);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]   // from the top to the corner: an eighth even on a wide rectangle
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]         // clamped
    public void Radial_fill_covers_the_swept_share_of_the_rectangle(float amount, float share)
    {
        var t = Triangles(FillMethod.Radial360, 2, amount);
        // For 0.125 the swept triangle is centre, top middle, corner: 100 * 50 / 2 = 2500, an
        // eighth of 20000.
        Assert.Equal(share * Area.width * Area.height, Area2(t), 1);
    }

    [Theory]
    [InlineData(2, true, 50f, 40f, true)]     // from the top, clockwise: the upper right quarter
    [InlineData(2, true, -50f, 40f, false)]
    [InlineData(2, false, -50f, 40f, true)]   // counter-clockwise: the upper left quarter
    [InlineData(0, true, -50f, -40f, true)]   // from the bottom, clockwise: the lower left quarter
    [InlineData(0, true, 50f, -40f, false)]
    [InlineData(1, true, 50f, -40f, true)]    // from the right, clockwise: the lower right quarter
    [InlineData(3, true, -50f, 40f, true)]    // from the left, clockwise: the upper left quarter
    public void Radial_quarter_fill_starts_at_its_origin_and_turns_the_chosen_way(int origin, bool clockwise, float px, float py, bool visible)
    {
        var t = Triangles(FillMethod.Radial360, origin, 0.25f, clockwise);
        // The sample points sit well inside a quarter, so the edge rule in Covers doesn't decide
        // the result.
        Assert.Equal(visible, Covers(t, new Vector2(px, py)));
    }

    [Fact]
    public void Sliced_corners_keep_their_size_and_shrink_together_when_the_rectangle_is_too_small()
    {
        var buffer = new Texture2D(64, 64);
        var image = _ui.ImageAt("Panel", Vector2.Zero, Vector2.One);
        image.sprite = new Sprite("panel", buffer, border: new Vector4(20, 20, 20, 20));
        image.type = ImageType.Sliced;
        var t = new List<UiVertex>();

        ImageGeometry.Build(image, new Rect(0, 0, 300, 100), t);
        // Nine cells of two triangles each, with no vertices shared between triangles.
        Assert.Equal(9 * 6, t.Count);
        Assert.Contains(t, v => v.position == new Vector2(20, 20) && v.uv == new Vector2(20f / 64, 20f / 64));
        Assert.Contains(t, v => v.position == new Vector2(280, 80));

        t.Clear();
        // Two 20-unit borders need 40 but only 30 is available, so both shrink by 0.75 to 15 and
        // meet at x = 15. Vertices left over from the wide build would break the range check
        // below.
        ImageGeometry.Build(image, new Rect(0, 0, 30, 100), t);
        Assert.Contains(t, v => v.position.X == 15f);
        Assert.DoesNotContain(t, v => v.position.X is < 0f or > 30f);
    }
}
