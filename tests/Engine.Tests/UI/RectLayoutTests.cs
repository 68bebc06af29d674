/*
 * Checks how RectTransform places elements on the canvas and how canvas units map to screen
 * pixels. The canvas keeps a 720 by 1280 reference area, scaled evenly to fit the screen and
 * centred between bars. Expected rectangles are worked out by hand from anchors, size, offset and
 * pivot. Tests create their own fixture, since the screen size may differ from case to case.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests
{
    // A 200 × 100 element anchored at the top right corner, pivot at its own top right, 20 units in from both edges.
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]        // the reference itself
    [InlineData(540, 960, 0.75f, 0f, 0f)]      // same aspect, smaller
    [InlineData(1080, 1920, 1.5f, 0f, 0f)]     // same aspect, larger
    [InlineData(1280, 1280, 1f, 280f, 0f)]     // wider: bars left and right
    [InlineData(720, 1600, 1f, 0f, 160f)]      // taller: bars above and below
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)]
    public void Corner_anchored_element_keeps_its_margin_inside_the_letterboxed_reference_area(int width, int height, float scale, float barX, float barY)
    {
        // The expected scale is the smaller of width / 720 and height / 1280. For 1920 by 1080
        // that is 0.84375; the area becomes 607.5 wide and leaves (1920 - 607.5) / 2 = 656.25 on
        // each side.
        using var ui = new UiFixture(width, height);
        var go = new GameObject("Badge", ui.Canvas.transform);
        var rt = RectTransform.Of(go);
        rt.anchorMin = rt.anchorMax = Vector2.One;
        rt.pivot = Vector2.One;
        rt.anchoredPosition = new Vector2(-20, -20);
        rt.sizeDelta = new Vector2(200, 100);

        // The canvas rectangle is the same on every screen: 720 - 20 - 200 = 500 and 1280 - 20 -
        // 100 = 1160.
        Assert.Equal(new Rect(500, 1160, 200, 100), rt.canvasRect);
        var screen = rt.screenRect;
        Assert.Equal(barX + 500 * scale, screen.x, 3);
        Assert.Equal(barY + 1160 * scale, screen.y, 3);
        Assert.Equal(200 * scale, screen.width, 3);
        Assert.Equal(100 * scale, screen.height, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 100f, 50f, 500f, 300f)]        // stretched over the parent
    [InlineData(0f, 0f, 1f, 1f, -20f, -20f, 0f, 0f, 110f, 60f, 480f, 280f)]    // stretched with a 10 inset on each side
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 40f, 0f, 10f, 100f, 190f, 500f, 40f)]  // stretched across, fixed height, moved up
    [InlineData(0.5f, 0f, 0.5f, 0f, 60f, 60f, 0f, 0f, 320f, 20f, 60f, 60f)]    // bottom centre, pivot in the middle
    public void Child_rect_follows_anchors_size_and_offset_within_its_parent(
        float minX, float minY, float maxX, float maxY, float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        // The parent spans (100, 50) to (600, 350). A child's size is its anchor span of the
        // parent plus sizeDelta, so the inset case gives 500 - 20 = 480. In the third case the
        // centre is at y = 50 + 150 + 10 = 210, which puts the bottom at 190.
        var parent = ui.Element("Panel", new Vector2(350, 200), new Vector2(500, 300));
        var child = RectTransform.Of(new GameObject("Child", parent.transform));
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.anchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new Rect(x, y, w, h), child.canvasRect);
    }

    [Fact]
    public void Rotation_and_scale_of_the_transform_turn_the_element_about_its_pivot()
    {
        using var ui = new UiFixture();
        var bar = ui.Element("Bar", new Vector2(360, 640), new Vector2(200, 20));
        bar.transform.localRotation = Quat.Euler(0, 0, 90);
        bar.transform.localScale = new Vector3(2, 1, 1);

        var bounds = bar.canvasRect;
        Assert.Equal(20f, bounds.width, 3);
        // The length doubles to 400 and the quarter turn stands it upright, so it spans y from 440
        // to 840.
        Assert.Equal(400f, bounds.height, 3);
        Assert.Equal(new Vector2(360, 640), bounds.center);
        Assert.True(bar.ContainsCanvasPoint(new Vector2(360, 830)));
        // This point would be inside the bar if the rotation were ignored.
        Assert.False(bar.ContainsCanvasPoint(new Vector2(500, 640)));
    }

    [Fact]
    public void Moving_the_pivot_onto_a_canvas_point_accounts_for_the_parents_placement()
    {
        using var ui = new UiFixture();
        var area = ui.Element("Area", new Vector2(360, 300), new Vector2(720, 600));
        var knob = RectTransform.Of(new GameObject("Knob", area.transform));
        knob.anchorMin = knob.anchorMax = new Vector2(0.5f, 0.5f);

        knob.SetPivotCanvasPosition(new Vector2(100, 150));

        Assert.Equal(new Vector2(100, 150), knob.canvasPivot);
        // The anchor sits at the area's centre, (360, 300), and the offset is the target minus
        // that point.
        Assert.Equal(new Vector2(-260, -150), knob.anchoredPosition);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways_and_a_sizeless_screen_maps_safely()
    {
        var mapping = CanvasMapping.ForScreen(1280, 1280);
        var canvasPoint = new Vector2(123, 456);
        // This screen has side bars of 280 but a scale of 1, so the round trip can be compared
        // exactly.
        Assert.Equal(canvasPoint, mapping.ToCanvas(mapping.ToScreen(canvasPoint)));

        var none = CanvasMapping.ForScreen(0, 0);
        // A zero-sized screen gives a scale of zero, and dividing by it would yield infinity or
        // NaN.
        Assert.Equal(Vector2.Zero, none.ToCanvas(new Vector2(10, 10)));
    }
}
