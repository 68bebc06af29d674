using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Text in the world, sized in world units and stretched by its transform's scale (none at scale 0), facing the
/// camera and hidden by what stands in front of it.
/// </summary>
public sealed class TextMesh3D : SceneDrawable<TextMesh3D>
{
    /// <summary>The text to draw; empty draws nothing.</summary>
    public string text = "";
    /// <summary>Colour of the letters.</summary>
    public Color color = Color.white;

    /// <summary>Letter height in world units.</summary>
    public float characterSize = 0.5f;

    /// <summary>World-space offset of the text from the transform's position.</summary>
    public Vector3 offset;

    /// <summary>The world point the text is centred on: the transform's position plus <see cref="offset"/>.</summary>
    public Vector3 anchor => transform.position + offset;

    private protected override List<TextMesh3D> ListIn(RenderScene scene) => scene.Texts;
}
