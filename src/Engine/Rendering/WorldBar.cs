using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// A fill bar pinned to a world point and drawn upright on the screen over the scene, filling from its left end,
/// at a size fixed on the screen that grows with the view, as labels are. Placed with the labels by <see cref="ScreenTagLayout"/>.
/// </summary>
public sealed class WorldBar : SceneDrawable<WorldBar>
{
    private float _fillAmount = 1f;

    /// <summary>Filled share, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>Colour of the filled part.</summary>
    public Color fillColor = new(0.3f, 0.85f, 0.3f);
    /// <summary>Colour of the empty part behind the fill.</summary>
    public Color backColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>A rim round the bar; fully clear draws none.</summary>
    public Color frameColor = new(0f, 0f, 0f, 0f);

    /// <summary>Width and height in pixels on a view <see cref="WorldLabel.ReferenceHeight"/> high.</summary>
    public Vector2 size = new(60f, 9f);

    /// <summary>World-space offset of the bar from the transform's position.</summary>
    public Vector3 offset;

    /// <summary>Shift on the screen from the projected anchor, in pixels on a view <see cref="WorldLabel.ReferenceHeight"/> high (y up).</summary>
    public Vector2 screenOffset;

    /// <summary>Where tags crowd, higher priorities keep their places first.</summary>
    public int priority;

    /// <summary>The world point the bar is centred on: the transform's position plus <see cref="offset"/>.</summary>
    public Vector3 anchor => transform.position + offset;

    private protected override List<WorldBar> ListIn(RenderScene scene) => scene.Bars;
}
