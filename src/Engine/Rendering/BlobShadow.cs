namespace SlayerCamp.Engine.Rendering;

/// <summary>A soft dark disc on the ground under the object, following it on X and Z.</summary>
public sealed class BlobShadow : SceneDrawable<BlobShadow>
{
    /// <summary>Radius of the disc in world units.</summary>
    public float radius = 0.5f;

    /// <summary>Darkness at the centre, 0..1.</summary>
    public float opacity = 0.45f;

    /// <summary>Height of the ground the disc lies on.</summary>
    public float groundHeight;

    private protected override List<BlobShadow> ListIn(RenderScene scene) => scene.Shadows;
}
