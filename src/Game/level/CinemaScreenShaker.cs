/*
 * Sets the noise gain at once and lets FixedUpdate count shakeTime down, then cut the gain to zero
 * without a fade; ShakeIt and the developer key share that countdown.
 */
namespace SlayerCamp.Game;

/// <summary>Shakes the level's virtual camera for a while by raising the gain of its noise.</summary>
public sealed class CinemaScreenShaker : MonoSingleton<CinemaScreenShaker>
{
    public VirtualCamera virtualCamera = null!;
    public float shakeTime;
    public float defaultImpulseShaker = 8;
    private PerlinNoise? channelPerlin;

    /// <summary>The gain the noise has now (0 when still).</summary>
    public float Gain => channelPerlin?.m_AmplitudeGain ?? 0;

    protected override void Start() => SetNewCamera(virtualCamera);

    public void SetNewCamera(VirtualCamera camera) => channelPerlin = camera.noise;

    /// <summary>
    /// The newest call replaces a running shake, even a longer or stronger one; with the default
    /// impulse of 8, a coefficient of 0.5 gives a gain of 4.
    /// </summary>
    public void ShakeIt(float coeffAmplitude, float time)
    {
        shakeTime = time;
        if (channelPerlin is not null) channelPerlin.m_AmplitudeGain = defaultImpulseShaker * coeffAmplitude;
    }

    protected override void FixedUpdate()
    {
        if (channelPerlin is null) return;
        if (shakeTime > 0) shakeTime -= Time.fixedDeltaTime;
        // Runs on idle steps too, so a gain raised without shakeTime lasts only until the next
        // physics step.
        if (shakeTime <= 0) channelPerlin.m_AmplitudeGain = 0;
    }

    protected override void Update()
    {
        if (!DevShortcuts.Enabled || !PanelFocus.GetKey(KeyCode.S) || channelPerlin is null) return;
        // Renewed each frame while the key is held, so the shake ends about 0.15 s after release.
        shakeTime = 0.15f;
        channelPerlin.m_AmplitudeGain = defaultImpulseShaker;
    }
}
