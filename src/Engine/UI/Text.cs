namespace SlayerCamp.Engine.UI;

/// <summary>
/// A text widget: lines wrap at the rectangle's width; with best fit the size shrinks (down to
/// <see cref="resizeTextMinSize"/>) until the text fits. Rich text understands &lt;b&gt; and &lt;color=#RRGGBB&gt;.
/// Unlike images, texts let the pointer through unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text to show; with rich text on, &lt;b&gt; and &lt;color=#RRGGBB&gt; tags are read.</summary>
    public string text = "";

    /// <summary>Glyph height in canvas reference units.</summary>
    public int fontSize = 32;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;
    /// <summary>Draws the whole text in bold.</summary>
    public bool bold;
    /// <summary>Whether tags in the text are read (on) or shown as written (off).</summary>
    public bool supportRichText = true;

    /// <summary>Distance between lines as a multiple of the font size's normal line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Shrinks the font size, between <see cref="resizeTextMinSize"/> and <see cref="resizeTextMaxSize"/>, until the text fits.</summary>
    public bool resizeTextForBestFit;
    /// <summary>Smallest font size best fit may use, in reference units.</summary>
    public int resizeTextMinSize = 10;
    /// <summary>Largest font size best fit may use, in reference units.</summary>
    public int resizeTextMaxSize = 40;

    /// <summary>A text that lets the pointer through; set raycastTarget to make it catch presses.</summary>
    public Text() => raycastTarget = false;

    /// <summary>The text split into runs of one colour and weight.</summary>
    public List<TextRun> Runs() => RichText.Parse(text, supportRichText);
}
