/*
 * Checks where name labels and bars end up on a 540 by 960 screen: which tags are lifted, shifted
 * inwards or left out. Each test places tags with Tag, calls Arrange once, and then reads the
 * results that the shared layout object holds, through Arranged and Find. The fixed camera makes
 * world units convert to pixels by simple arithmetic, which the test data relies on, so a change
 * to the camera or the screen size shifts the meaning of the inline coordinates.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ScreenTagLayoutTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true, ScreenWidth = Width, ScreenHeight = Height });
    private readonly Camera _camera;
    private readonly ScreenTagLayout _layout = new();

    public ScreenTagLayoutTests()
    {
        // Straight down on the origin: 48 pixels a unit, +x to the right, +z up the screen.
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _camera.orthographic = true;
        // Half the view height is 10 units, so 20 units fill 960 pixels. The width of 540 pixels
        // then shows 11.25 units, from x = -5.625 to 5.625.
        _camera.orthographicSize = 10;
        _camera.transform.position = new Vector3(0, 20, 0);
        _camera.transform.rotation = Quat.Euler(90, 0, 0);
    }

    public void Dispose() => _host.Dispose();

    private RenderScene Scene => _host.World.GetSystem<RenderScene>();

    /// <summary>A survivor-like tag: a name over a bar, both children of one object at a world point.</summary>
    private (WorldLabel Label, WorldBar Bar) Tag(string name, Vector3 at, int priority = 0)
    {
        var owner = new GameObject(name);
        owner.transform.position = at;
        var label = new GameObject("Name", owner.transform).AddComponent<WorldLabel>();
        label.text = name;
        label.screenOffset = new Vector2(0, 14);
        label.priority = priority;
        var bar = new GameObject("Bar", owner.transform).AddComponent<WorldBar>();
        bar.size = new Vector2(50, 7);
        bar.priority = priority;
        return (label, bar);
    }

    /// <summary>
    /// Throws when the label was left out, so tests that allow for that ask Find first.
    /// </summary>
    private Rect Arranged(WorldLabel label) => Find(label)!.Value;

    /// <summary>
    /// Returns null for a label the layout left out. The layout gives a centre and a height, so the
    /// width comes from the layout's own estimate for the text.
    /// </summary>
    private Rect? Find(WorldLabel label)
    {
        foreach (var p in _layout.Labels)
            if (p.label == label)
            {
                var width = ScreenTagLayout.EstimateWidth(label.text, p.pixelHeight);
                return new Rect(p.centre.X - width / 2, p.centre.Y - p.pixelHeight / 2, width, p.pixelHeight);
            }
        return null;
    }

    /// <summary>
    /// Single also fails the test when a bar is missing or listed twice.
    /// </summary>
    private Rect Arranged(WorldBar bar) => _layout.Bars.Single(p => p.bar == bar).rect;

    private void Arrange() => _layout.Arrange(Scene, _camera, Width, Height);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Two_tags_on_one_spot_are_both_drawn_apart_the_first_in_turn_where_it_stands(int firstPriority, int secondPriority)
    {
        var first = Tag("Hunter42", Vector3.Zero, firstPriority);
        // The second tag stands 4.8 pixels right and 2.4 pixels up, far less than the 50 pixel
        // bar, so the two collide unless one is lifted.
        var second = Tag("ninjaCat", new Vector3(0.1f, 0, 0.05f), secondPriority);
        Arrange();
        var (a, b) = (Arranged(first.Label).Union(Arranged(first.Bar)), Arranged(second.Label).Union(Arranged(second.Bar)));

        Assert.False(a.Overlaps(b), $"{a} meets {b}");
        // The higher priority keeps its place; with equal ones the lower on the screen (here the first) does.
        var (kept, lifted) = secondPriority > firstPriority ? (b, a) : (a, b);
        var standing = secondPriority > firstPriority ? second : first;
        // The tag that keeps its place must have its bar centred exactly on the projected anchor,
        // which shows it was not nudged at all.
        var at = _camera.WorldToScreenPoint(standing.Bar.anchor);
        Assert.Equal(new Vector2(at.X, at.Y), Arranged(standing.Bar).center);
        Assert.True(lifted.yMin >= kept.yMax);
    }

    [Fact]
    public void A_name_and_its_bar_are_lifted_together()
    {
        var first = Tag("Hunter42", Vector3.Zero);
        var second = Tag("ninjaCat", Vector3.Zero);
        Arrange();
        var gap = Arranged(second.Label).center - Arranged(second.Bar).center;

        // The gap is the label's own screenOffset; a lift that moved only one of the pair would
        // change it.
        Assert.Equal(new Vector2(0, 14), gap);
        Assert.True(Arranged(second.Bar).yMin > Arranged(first.Label).yMax);
    }

    [Fact]
    public void A_crowd_on_one_spot_never_piles_up_and_the_tags_beyond_the_lifts_are_left_out()
    {
        // Steps of 0.01 units are about half a pixel, so all eight tags want nearly the same
        // place.
        var tags = Enumerable.Range(0, 8).Select(i => Tag($"name{i}", new Vector3(0, 0, i * 0.01f))).ToList();
        Arrange();
        var shown = tags.Where(t => Find(t.Label) is not null).Select(t => Arranged(t.Label).Union(Arranged(t.Bar))).ToList();

        // One tag can stand in place and one more can fit per lift. At least two must show, or
        // dropping all but one would pass.
        Assert.InRange(shown.Count, 2, ScreenTagLayout.MaxLifts + 1);
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} meets {shown[j]}");
    }

    /// <summary>
    /// A world point lands at (270 + 48x, 480 + 48z) pixels. So (-2, 9.4) is at about (174, 931),
    /// under the plate, while (-4.5, 5) is at (54, 720), well below it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-2f, 9.4f, true)]
    [InlineData(3f, 9.4f, false)]
    [InlineData(-4.5f, 9.6f, true)]
    [InlineData(-4.5f, 5f, false)]
    public void No_tag_is_drawn_over_a_masked_element(float x, float z, bool covered)
    {
        // A plate in the upper left corner, as the head-up line has.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var plate = Widgets.Element("Plate", canvas.transform, new Vector2(0, 1), new Vector2(140, -50), new Vector2(260, 80));
        plate.gameObject.AddComponent<WorldLabelMask>();
        var tag = Tag("Hunter42", new Vector3(x, 0, z));
        Arrange();

        var shown = Find(tag.Label) is not null;
        Assert.Equal(!covered, shown);
        Assert.Equal(!covered, _layout.Bars.Any(p => p.bar == tag.Bar));
        if (shown) Assert.False(Arranged(tag.Label).Overlaps(plate.gameObject.GetComponent<WorldLabelMask>()!.screenRect));
    }

    /// <summary>
    /// 5.6 units are 268.8 pixels, which puts the anchor 1.2 pixels from the edge. A label centred
    /// there would stick out, so it has to be shifted inwards.
    /// </summary>
    [Theory]
    [InlineData(-5.6f)]
    [InlineData(5.6f)]
    public void A_tag_at_a_side_of_the_screen_is_drawn_whole_inside_it(float x)
    {
        var tag = Tag("CookieMonster", new Vector3(x, 0, 0));
        Arrange();
        var rect = Arranged(tag.Label);

        Assert.InRange(rect.xMin, 0f, Width);
        Assert.InRange(rect.xMax, 0f, Width);
    }

    /// <summary>
    /// At z = 9.8 the anchor is at 950.4 and the label's centre 14 higher, past 960. At -10 the bar
    /// straddles the bottom edge; at -9.6 its centre is at 19.2 and it fits.
    /// </summary>
    [Theory]
    [InlineData(9.8f, false)]
    [InlineData(-10f, false)]
    [InlineData(-9.6f, true)]
    [InlineData(12f, false)]
    [InlineData(8f, true)]
    public void A_tag_cut_by_the_top_or_bottom_of_the_screen_is_left_out(float z, bool shown)
    {
        var tag = Tag("Hunter42", new Vector3(0, 0, z));
        Arrange();

        Assert.Equal(shown, Find(tag.Label) is not null);
        Assert.Equal(shown, _layout.Bars.Any(p => p.bar == tag.Bar));
    }

    [Fact]
    public void Tags_behind_the_camera_or_without_text_are_not_drawn()
    {
        // The camera is at height 20 looking down, so a point at height 30 lies behind it.
        var behind = Tag("behind", new Vector3(0, 30, 0));
        var empty = Tag("", Vector3.Zero);
        Arrange();

        Assert.DoesNotContain(_layout.Labels, p => p.label == behind.Label || p.label == empty.Label);
        Assert.DoesNotContain(_layout.Bars, p => p.bar == behind.Bar);
        // An empty text removes just the label; the bar is still drawn.
        Assert.Contains(_layout.Bars, p => p.bar == empty.Bar);
    }
}
