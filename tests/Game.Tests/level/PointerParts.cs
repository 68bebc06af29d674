namespace Game.Tests.level;

/// <summary>A pointer with its arrow panel on the fixture's canvas, and where the arrow sits in screen pixels.</summary>
public sealed class PointerParts
{
    private PointerParts(PointerUI pointer, ArrowUI arrow, GameObject content)
    {
        Pointer = pointer;
        Arrow = arrow;
        Content = content;
    }

    public PointerUI Pointer { get; }
    public ArrowUI Arrow { get; }
    public GameObject Content { get; }

    /// <summary>The arrow's pivot in screen pixels, rounded off the canvas mapping's float noise.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Canvas.MappingFor(World.Current).ToScreen(RectTransform.Of(Arrow.gameObject).canvasPivot);
            return new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3));
        }
    }

    public float ArrowAngle => RectTransform.Of(Arrow.gameObject).transform.localEulerAngles.Z;

    /// <summary>Builds a pointer; call while the fixture's level is being built.</summary>
    public static PointerParts Add(LevelFixture level, float fadeTime = 0.2f)
    {
        var arrowObject = new GameObject("Arrow", level.Canvas.transform);
        var rect = RectTransform.Of(arrowObject);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = new Vector2(60, 60);
        arrowObject.AddComponent<CanvasGroup>();
        var content = new GameObject("Content", arrowObject.transform);
        var arrow = arrowObject.AddComponent<ArrowUI>();
        arrow.content = content;
        arrow.fadeTime = fadeTime;
        var pointer = new GameObject("Pointer").AddComponent<PointerUI>();
        pointer._arrowPointer = arrow;
        return new PointerParts(pointer, arrow, content);
    }
}
