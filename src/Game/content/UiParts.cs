namespace SlayerCamp.Game;

/// <summary>Makers for the game's UI elements, anchored in their parent (canvas units of the 720 × 1280 reference).</summary>
public static class UiParts
{
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent, with its pivot there.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch();
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null, bool raycastTarget = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.raycastTarget = raycastTarget;
        if (sprite == Icons.RoundedPanel) image.type = ImageType.Sliced;
        return image;
    }

    public static Text Text(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = true;
        return label;
    }

    /// <summary>A fading panel of type T: its own object carries the group, <c>content</c> the widgets.</summary>
    public static T Panel<T>(string name, Transform parent, bool hideOnInit) where T : CanvasGroupUI, new()
    {
        var rt = Stretched(name, parent);
        rt.gameObject.AddComponent<CanvasGroup>();
        var panel = rt.gameObject.AddComponent<T>();
        panel.hideOnInit = hideOnInit;
        panel.content = Stretched("Content", rt.transform).gameObject;
        return panel;
    }
}
