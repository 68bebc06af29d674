using System.Numerics;
using SlayerCamp.Engine;
using Color = SlayerCamp.Engine.Color;

namespace SlayerCamp.App.Gallery;

/// <summary>Small makers for the gallery's widgets, placed by their centre in the parent (canvas units from its lower left).</summary>
internal static class GalleryWidgets
{
    public static RectTransform Element(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 centre, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Element(name, parent, centre, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        if (sprite == Icons.RoundedPanel) image.type = ImageType.Sliced;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 centre, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(name, parent, centre, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, Color color, string caption)
    {
        var image = Image(name, parent, centre, size, color, Icons.RoundedPanel);
        var button = image.gameObject.AddComponent<Button>();
        var label = Label("Caption", image.transform, Vector2.Zero, Vector2.Zero, caption, 30, Color.white);
        label.rectTransform.Stretch();
        label.bold = true;
        return button;
    }
}
