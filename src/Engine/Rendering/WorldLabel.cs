using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>
/// Text pinned to a world point and drawn upright on the screen over the scene, centred on the point,
/// at a fixed size in screen pixels (so it stays readable at any distance).
/// </summary>
public sealed class WorldLabel : SceneDrawable<WorldLabel>
{
    public string text = "";
    public Color color = Color.white;

    /// <summary>Letter height in screen pixels.</summary>
    public float size = 24f;

    /// <summary>World-space offset from the transform's position.</summary>
    public Vector3 offset;

    public Vector3 anchor => transform.position + offset;

    private protected override List<WorldLabel> ListIn(RenderScene scene) => scene.Labels;
}
