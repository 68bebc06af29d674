using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>A fill bar in the world that always faces the camera, filling from its left end.</summary>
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

    /// <summary>Width and height in world units.</summary>
    public Vector2 size = new(1f, 0.15f);

    /// <summary>World-space offset of the bar from the transform's position.</summary>
    public Vector3 offset;

    /// <summary>The world point the bar is centred on: the transform's position plus <see cref="offset"/>.</summary>
    public Vector3 anchor => transform.position + offset;

    private protected override List<WorldBar> ListIn(RenderScene scene) => scene.Bars;
}
