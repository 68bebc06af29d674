namespace SlayerCamp.Game;

/// <summary>The game's UI makers: canvases, fading panels, and images and labels in the game's style.</summary>
public static class UiParts
{
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image that lets touches through unless asked.</summary>
    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null, bool raycastTarget = false) =>
        Widgets.Image(rt, color, sprite, raycastTarget);

    /// <summary>A bold label.</summary>
    public static Text Text(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Widgets.Label(rt, text, size, color, alignment);
        label.bold = true;
        return label;
    }

    /// <summary>A pressable plate with a label; the label is the button's only text, so a fade-in can find it.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, string label, Color color, Action? onClick)
    {
        var rt = Widgets.Element(name, parent, anchor, Vector2.Zero, size);
        UiParts.Image(rt, color, Icons.RoundedPanel, raycastTarget: true);
        var button = rt.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        Text(Widgets.Stretched("Label", rt.transform), label, (int)(size.Y * 0.42f), Color.white);
        return button;
    }

    /// <summary>A fading panel of type T: its own object carries the group, <c>content</c> the widgets.</summary>
    public static T Panel<T>(string name, Transform parent, bool hideOnInit) where T : CanvasGroupUI, new()
    {
        var rt = Widgets.Stretched(name, parent);
        rt.gameObject.AddComponent<CanvasGroup>();
        var panel = rt.gameObject.AddComponent<T>();
        panel.hideOnInit = hideOnInit;
        panel.content = Widgets.Stretched("Content", rt.transform).gameObject;
        return panel;
    }
}
