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

    public Color fillColor = new(0.3f, 0.85f, 0.3f);
    public Color backColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Width and height in world units.</summary>
    public Vector2 size = new(1f, 0.15f);

    public Vector3 offset;

    public Vector3 anchor => transform.position + offset;

    private protected override List<WorldBar> ListIn(RenderScene scene) => scene.Bars;
}
