namespace SlayerCamp.Game;

/// <summary>
/// Stretches its rectangle over the whole window, beyond the canvas's reference area, so what is anchored
/// in it sits at the window's edges on any aspect (the reference area alone leaves bars on a landscape window).
/// </summary>
public sealed class ScreenEdges : MonoBehaviour
{
    /// <summary>A full-window element under a canvas root.</summary>
    public static Transform Add(string name, Transform canvas)
    {
        var rt = Widgets.Stretched(name, canvas);
        rt.gameObject.AddComponent<ScreenEdges>().Fit();
        return rt.transform;
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var rect = RectTransform.Of(gameObject);
        var mapping = CanvasMapping.ForScreen(Screen.width, Screen.height);
        if (mapping.scale <= 0f) return;
        var parent = rect.parentRect;
        var reference = parent?.size ?? CanvasMapping.ReferenceResolution;
        var window = new Vector2(Screen.width, Screen.height) / mapping.scale;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = window - reference;
    }
}
