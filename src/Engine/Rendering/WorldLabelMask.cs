namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// A UI element that world labels and bars keep off while it is active: a tag whose place on the screen would meet
/// the element's rectangle (grown by <see cref="margin"/>) is not drawn, so the element stays readable.
/// </summary>
public sealed class WorldLabelMask : SceneDrawable<WorldLabelMask>
{
    /// <summary>Room kept clear round the element, in canvas units.</summary>
    public float margin = 6f;

    /// <summary>The kept-clear area in screen pixels (origin bottom left).</summary>
    public Rect screenRect => Canvas.MappingFor(gameObject.World).ToScreen(RectTransform.Of(gameObject).canvasRect.Grown(margin));

    private protected override List<WorldLabelMask> ListIn(RenderScene scene) => scene.LabelMasks;
}
