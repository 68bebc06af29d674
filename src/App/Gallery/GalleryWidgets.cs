/*
 * Thin layer over Widgets that fixes the anchor, so callers give only a centre and a size. Image
 * and Label each make their rectangle through Element and hand it on to Widgets; Button is put
 * together from those two.
 */
using System.Numerics;
using Color = SlayerCamp.Engine.Mathematics.Color;

namespace SlayerCamp.App.Gallery;

/// <summary>The gallery's widgets, placed by their centre in the parent (canvas units from its lower left).</summary>
internal static class GalleryWidgets
{
    /// <summary>
    /// The zero vector is the anchor, the parent's lower left corner, from which centre is
    /// measured.
    /// </summary>
    public static RectTransform Element(string name, Transform parent, Vector2 centre, Vector2 size) =>
        Widgets.Element(name, parent, Vector2.Zero, centre, size);

    public static Image Image(string name, Transform parent, Vector2 centre, Vector2 size, Color color, Sprite? sprite = null) =>
        Widgets.Image(Element(name, parent, centre, size), color, sprite);

    public static Text Label(string name, Transform parent, Vector2 centre, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Widgets.Label(Element(name, parent, centre, size), text, fontSize, color, alignment);

    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, Color color, string caption)
    {
        var image = Image(name, parent, centre, size, color, Icons.RoundedPanel);
        var button = image.gameObject.AddComponent<Button>();
        // Zero centre and size don't matter here, as Stretch then fits the caption to the whole
        // button.
        var label = Label("Caption", image.transform, Vector2.Zero, Vector2.Zero, caption, 30, Color.white);
        label.rectTransform.Stretch();
        label.bold = true;
        return button;
    }
}
