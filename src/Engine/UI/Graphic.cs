namespace SlayerCamp.Engine.UI;

/// <summary>
/// A visible UI element (image or text). Drawn every frame while active and enabled; with
/// <see cref="raycastTarget"/> it also catches the pointer, even when fully transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour of the graphic, multiplied with its sprite and any widget tint and group alpha.</summary>
    public Color color = Color.white;
    /// <summary>Whether the graphic catches the pointer (even when transparent); off lets it through to what lies beneath.</summary>
    public bool raycastTarget = true;

    /// <summary>The widget whose state (pressed, disabled) tints this graphic, if any.</summary>
    internal ITintSource? tintSource;

    /// <summary>The element's placement on its canvas.</summary>
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>The canvas this graphic draws on (the root of its UI tree), or null outside one.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>The colour as drawn: own colour × the widget state tint, alpha × the enclosing groups' alpha.</summary>
    public Color drawColor
    {
        get
        {
            var tinted = tintSource is null ? color : color * tintSource.currentTint;
            return tinted with { a = tinted.a * CanvasGroup.GroupAlpha(transform) };
        }
    }

    internal override void EngineAwake() => RectTransform.Of(gameObject);
}
