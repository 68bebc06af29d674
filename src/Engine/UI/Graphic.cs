namespace SlayerCamp.Engine;

/// <summary>
/// A visible UI element (image or text). Drawn every frame while active and enabled; with
/// <see cref="raycastTarget"/> it also catches the pointer, even when fully transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The widget whose state (pressed, disabled) tints this graphic, if any.</summary>
    internal ITintSource? tintSource;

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
