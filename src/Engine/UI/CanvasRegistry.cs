namespace SlayerCamp.Engine.UI;

/// <summary>The switched-on canvases of one world, kept for drawing and hit testing.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> _enabled = new();
    private readonly List<Canvas> _sorted = new();
    private bool _unsorted;

    private static readonly WorldSlot<CanvasRegistry> Slot = new(static () => new CanvasRegistry());

    public static CanvasRegistry Of(World world) => Slot[world];

    public void Add(Canvas canvas)
    {
        _enabled.Add(canvas);
        _unsorted = true;
    }

    public void Remove(Canvas canvas)
    {
        _enabled.Remove(canvas);
        _unsorted = true;
    }

    public void MarkUnsorted() => _unsorted = true;

    public IReadOnlyList<Canvas> InDrawOrder()
    {
        if (!_unsorted) return _sorted;
        _sorted.Clear();
        // Nesting can change after a canvas is switched on, so roots are picked at sort time; OrderBy is stable.
        _sorted.AddRange(_enabled.Where(static c => c.isRootCanvas).OrderBy(static c => c.sortingOrder));
        _unsorted = false;
        return _sorted;
    }

    /// <summary>The graphics of a canvas that are active and enabled, in drawing order (bottom first).</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> into)
    {
        into.Clear();
        Collect(canvas.transform, into);
    }

    private static void Collect(Transform node, List<Graphic> into)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is Graphic g && g.isActiveAndEnabled) into.Add(g);
        foreach (var child in node.children) Collect(child, into);
    }
}
