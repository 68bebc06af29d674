using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Text pinned to a world point and drawn upright on the screen over the scene, centred on the point,
/// at a size fixed on the screen (so it stays readable at any distance) that grows with the view, as the UI does.
/// </summary>
public sealed class WorldLabel : SceneDrawable<WorldLabel>
{
    /// <summary>The text to draw; empty draws nothing.</summary>
    public string text = "";
    /// <summary>Colour of the letters.</summary>
    public Color color = Color.white;

    /// <summary>Letter height in pixels on a view <see cref="ReferenceHeight"/> pixels high.</summary>
    public float size = 24f;

    /// <summary>The view height at which <see cref="size"/> is in pixels: the portrait window's default.</summary>
    public const float ReferenceHeight = 960f;

    /// <summary>World-space offset from the transform's position.</summary>
    public Vector3 offset;

    /// <summary>Shift on the screen from the projected anchor, in pixels on a view <see cref="ReferenceHeight"/> high (y up).</summary>
    public Vector2 screenOffset;

    /// <summary>Where tags crowd, higher priorities keep their places first.</summary>
    public int priority;

    /// <summary>The world point the label is centred on: the transform's position plus <see cref="offset"/>.</summary>
    public Vector3 anchor => transform.position + offset;

    private protected override List<WorldLabel> ListIn(RenderScene scene) => scene.Labels;
}
