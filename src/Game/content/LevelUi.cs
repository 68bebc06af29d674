namespace SlayerCamp.Game;

/// <summary>A level's own overlay: the arrow to the nearest survivor and one arrow per generator under repair.</summary>
public static class LevelUi
{
    public static readonly Vector2 ArrowSize = new(90, 90);

    /// <summary>How far the dark rim reaches past the coloured arrow, in canvas units.</summary>
    public const float ArrowRim = 12f;

    public static (SceneUI Overlay, Transform Root) Create()
    {
        var canvas = UiParts.Canvas("LevelCanvas", 0);
        var overlay = UiParts.Panel<SceneUI>("LevelOverlay", canvas.transform, hideOnInit: false);
        return (overlay, overlay.content.transform);
    }

    /// <summary>A screen-edge pointer with an arrow in the given colour; the arrow starts hidden.</summary>
    public static PointerUI Pointer(string name, Transform root, Color color)
    {
        var holder = new GameObject(name, root);
        var pointer = holder.AddComponent<PointerUI>();
        pointer._arrowPointer = Arrow(root, color);
        return pointer;
    }

    /// <summary>A tutorial's screen-edge pointer, off until it is shown.</summary>
    public static TutorialPointer TutorialPointer(string name, Transform root, Color color)
    {
        var holder = new GameObject(name, root);
        var pointer = holder.AddComponent<TutorialPointer>();
        pointer._arrowPointer = Arrow(root, color);
        return pointer;
    }

    private static ArrowUI Arrow(Transform root, Color color)
    {
        var arrow = UiParts.Panel<ArrowUI>("Arrow", root, hideOnInit: true);
        var rt = RectTransform.Of(arrow.gameObject);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = ArrowSize;
        // A dark rim under a bright arrow: one of the two stands out on any ground.
        Icon("Rim", arrow.content.transform, ArrowRim, Palette.ArrowRim);
        Icon("Icon", arrow.content.transform, 0f, color);
        return arrow;
    }

    // The icon points up; turned a quarter, it points along +x at rotation 0 as the pointer expects.
    private static void Icon(string name, Transform parent, float grow, Color color)
    {
        var icon = Widgets.Stretched(name, parent);
        icon.sizeDelta = new Vector2(grow, grow) * 2f;
        icon.transform.localEulerAngles = new Vector3(0, 0, -90);
        UiParts.Image(icon, color, Icons.Arrow);
    }
}
