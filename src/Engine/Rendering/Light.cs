namespace SlayerCamp.Engine.Rendering;

/// <summary>A light: directional along the transform's forward axis, or a point light with a range.</summary>
public sealed class Light : SceneDrawable<Light>
{
    /// <summary>Whether the light shines along its forward axis everywhere or from its position out to <see cref="range"/>.</summary>
    public LightType type = LightType.Directional;
    /// <summary>Colour of the light, multiplied by <see cref="intensity"/>.</summary>
    public Color color = Color.white;
    /// <summary>Strength of the light; 1 is its colour as given, 0 switches it off.</summary>
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float range = 10f;

    private protected override List<Light> ListIn(RenderScene scene) => scene.Lights;
}
