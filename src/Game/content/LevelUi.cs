namespace SlayerCamp.Game;

/// <summary>A level's own overlay: the arrow to the nearest survivor and one arrow per generator under repair.</summary>
public static class LevelUi
{
    public static readonly Vector2 ArrowSize = new(90, 90);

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
        var arrow = UiParts.Panel<ArrowUI>("Arrow", root, hideOnInit: true);
        var rt = RectTransform.Of(arrow.gameObject);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = ArrowSize;
        // The icon points up; turned a quarter, it points along +x at rotation 0 as the pointer expects.
        var icon = Widgets.Stretched("Icon", arrow.content.transform);
        icon.transform.localEulerAngles = new Vector3(0, 0, -90);
        UiParts.Image(icon, color, Icons.Arrow);
        var pointer = holder.AddComponent<PointerUI>();
        pointer._arrowPointer = arrow;
        return pointer;
    }
}
