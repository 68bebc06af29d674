using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Places a frame's world labels and bars on the screen so they never pile up or cover the UI. The labels and bars
/// of one object's children form one tag (a name over its health bar) that moves as a whole. Tags are taken by
/// priority, then the one lowest on the screen (nearest a camera looking down) first, then in enabling order; a tag
/// is kept inside the screen's sides, a tag meeting one already placed is lifted above it (a few times at most),
/// and a tag that still meets another, meets a <see cref="WorldLabelMask"/> or is cut by the top or bottom of the
/// screen is left out (the screen-edge arrows point the way there). Pixels, origin bottom left.
/// </summary>
public sealed class ScreenTagLayout
{
    /// <summary>How often a crowded tag is lifted before it is left out.</summary>
    public const int MaxLifts = 3;

    /// <summary>Room kept between tags, in pixels on a view <see cref="WorldLabel.ReferenceHeight"/> high.</summary>
    public const float Gap = 3f;

    private readonly Func<string, float, float> _measure;
    private readonly List<Item> _items = new();
    private readonly List<Tag> _tags = new();
    private readonly List<int> _order = new();
    private readonly List<Rect> _placed = new();
    private readonly List<Rect> _masks = new();
    private readonly Dictionary<Transform, int> _tagOfOwner = new();
    private readonly Comparison<int> _byTurn;

    /// <param name="measureWidth">Width in pixels of a text at a letter height in pixels; without, an estimate for a bold face.</param>
    public ScreenTagLayout(Func<string, float, float>? measureWidth = null)
    {
        _measure = measureWidth ?? EstimateWidth;
        _byTurn = (a, b) =>
        {
            var (ta, tb) = (_tags[a], _tags[b]);
            if (ta.priority != tb.priority) return tb.priority.CompareTo(ta.priority);
            if (ta.rect.yMin != tb.rect.yMin) return ta.rect.yMin.CompareTo(tb.rect.yMin);
            return a.CompareTo(b);
        };
    }

    /// <summary>The labels shown after the last <see cref="Arrange"/>, where they go; refilled by each call.</summary>
    public List<PlacedLabel> Labels { get; } = new();
    /// <summary>The bars shown after the last <see cref="Arrange"/>, where they go; refilled by each call.</summary>
    public List<PlacedBar> Bars { get; } = new();

    /// <summary>A bold face's width guessed from the letter count, in pixels, for a text <paramref name="pixelHeight"/> pixels high.</summary>
    public static float EstimateWidth(string text, float pixelHeight) => text.Length * pixelHeight * 0.62f;

    /// <summary>Lays out the scene's enabled labels and bars as <paramref name="camera"/> sees them on a screen of the given size in pixels, refilling <see cref="Labels"/> and <see cref="Bars"/>.</summary>
    public void Arrange(RenderScene scene, Camera camera, int screenWidth, int screenHeight)
    {
        Labels.Clear();
        Bars.Clear();
        _items.Clear();
        _tags.Clear();
        _tagOfOwner.Clear();
        var scale = screenHeight / WorldLabel.ReferenceHeight;
        foreach (var label in scene.Labels)
        {
            if (string.IsNullOrEmpty(label.text)) continue;
            var height = label.size * scale;
            var size = new Vector2(_measure(label.text, height), height);
            Collect(label.transform, label.anchor, label.screenOffset * scale, size, label.priority, camera, label, null);
        }
        foreach (var bar in scene.Bars)
            Collect(bar.transform, bar.anchor, bar.screenOffset * scale, bar.size * scale, bar.priority, camera, null, bar);

        _masks.Clear();
        foreach (var mask in scene.LabelMasks) _masks.Add(mask.screenRect);
        _order.Clear();
        for (var i = 0; i < _tags.Count; i++) _order.Add(i);
        _order.Sort(_byTurn);
        _placed.Clear();
        foreach (var t in _order)
        {
            var tag = _tags[t];
            if (Place(tag.rect, screenWidth, screenHeight, Gap * scale) is not { } placed) continue;
            _placed.Add(placed);
            _tags[t] = tag with { shift = placed.min - tag.rect.min, shown = true };
        }
        foreach (var item in _items)
        {
            var tag = _tags[item.tag];
            if (!tag.shown) continue;
            var rect = item.rect.Moved(tag.shift);
            if (item.label is { } label) Labels.Add(new PlacedLabel(label, rect.center, rect.height));
            else Bars.Add(new PlacedBar(item.bar!, rect));
        }
    }

    private void Collect(Transform transform, Vector3 anchor, Vector2 screenOffset, Vector2 size, int priority, Camera camera, WorldLabel? label, WorldBar? bar)
    {
        var p = camera.WorldToScreenPoint(anchor);
        if (p.Z <= camera.nearClipPlane) return;
        var centre = new Vector2(p.X, p.Y) + screenOffset;
        var rect = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        var owner = transform.parent ?? transform;
        if (_tagOfOwner.TryGetValue(owner, out var t))
        {
            var tag = _tags[t];
            _tags[t] = tag with { rect = tag.rect.Union(rect), priority = Math.Max(tag.priority, priority) };
        }
        else
        {
            t = _tags.Count;
            _tagOfOwner.Add(owner, t);
            _tags.Add(new Tag(rect, priority, Vector2.Zero, false));
        }
        _items.Add(new Item(label, bar, rect, t));
    }

    private Rect? Place(Rect rect, float screenWidth, float screenHeight, float gap)
    {
        if (rect.xMax < 0f || rect.xMin > screenWidth) return null;
        // Kept inside the sides, so a name at the edge reads whole.
        if (rect.xMin < 0f) rect = rect.Moved(new Vector2(-rect.xMin, 0f));
        else if (rect.xMax > screenWidth) rect = rect.Moved(new Vector2(screenWidth - rect.xMax, 0f));
        for (var lift = 0; ; lift++)
        {
            var blocker = FirstMet(rect, gap);
            if (blocker is null) break;
            if (lift == MaxLifts) return null;
            rect = rect.Moved(new Vector2(0f, blocker.Value.yMax + gap - rect.yMin));
        }
        if (rect.yMin < 0f || rect.yMax > screenHeight) return null;
        foreach (var mask in _masks) if (mask.Overlaps(rect)) return null;
        return rect;
    }

    private Rect? FirstMet(Rect rect, float gap)
    {
        var grown = rect.Grown(gap / 2f);
        foreach (var other in _placed) if (other.Grown(gap / 2f).Overlaps(grown)) return other;
        return null;
    }

    private readonly record struct Item(WorldLabel? label, WorldBar? bar, Rect rect, int tag);

    private readonly record struct Tag(Rect rect, int priority, Vector2 shift, bool shown);
}
