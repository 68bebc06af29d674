using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>Makers for UI elements: a rect placed by its centre at an anchor of its parent, and the widgets on it.</summary>
public static class Widgets
{
    /// <summary>An element whose pivot (its centre) sits <paramref name="position"/> away from one anchor point of its parent.</summary>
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

    /// <summary>An image on the element; the rounded panel sprite is drawn sliced.</summary>
    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null, bool raycastTarget = true)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.raycastTarget = raycastTarget;
        if (sprite == Icons.RoundedPanel) image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>Adds a text to the element at <paramref name="rt"/> with the given size (reference units), colour and alignment.</summary>
    public static Text Label(RectTransform rt, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }
}
