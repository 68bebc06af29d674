namespace SlayerCamp.Game;

/// <summary>A flicker: every frame the light on the object takes an intensity drawn from 4 to 5.</summary>
public sealed class LightControl : MonoBehaviour
{
    public const float MinIntensity = 4f;
    public const float MaxIntensity = 5f;

    public float nRand;

    protected override void Update()
    {
        nRand = Random.Range(MinIntensity, MaxIntensity);
        var light = GetComponent<Light>();
        if (light is not null) light.intensity = nRand;
    }
}
