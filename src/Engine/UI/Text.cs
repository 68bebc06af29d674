namespace SlayerCamp.Engine;

/// <summary>
/// A text widget: lines wrap at the rectangle's width; with best fit the size shrinks (down to
/// <see cref="resizeTextMinSize"/>) until the text fits. Rich text understands &lt;b&gt; and &lt;color=#RRGGBB&gt;.
/// Unlike images, texts let the pointer through unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Glyph height in canvas reference units.</summary>
    public int fontSize = 32;

    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;
    public bool supportRichText = true;

    /// <summary>Distance between lines as a multiple of the font size's normal line height.</summary>
    public float lineSpacing = 1f;

    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    public Text() => raycastTarget = false;

    /// <summary>The text split into runs of one colour and weight.</summary>
    public List<TextRun> Runs() => RichText.Parse(text, supportRichText);
}
