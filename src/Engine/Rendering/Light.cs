namespace SlayerCamp.Engine;

/// <summary>A light: directional along the transform's forward axis, or a point light with a range.</summary>
public sealed class Light : SceneDrawable<Light>
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float range = 10f;

    private protected override List<Light> ListIn(RenderScene scene) => scene.Lights;
}
