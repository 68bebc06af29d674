namespace SlayerCamp.Engine.Cameras;

/// <summary>A move from a fixed starting pose to a live camera over a set time, eased in and out.</summary>
internal struct CameraBlend
{
    private CameraPose _from;
    private float _duration;
    private float _elapsed;

    public CameraBlend(CameraPose from, float duration)
    {
        _from = from;
        _duration = duration;
        _elapsed = 0f;
    }

    public readonly bool IsFinished => _elapsed >= _duration;

    /// <summary>Share of the blend done, before easing: 0 at the start, 1 at the end.</summary>
    public readonly float Progress => _duration <= 0f ? 1f : Mathf.Clamp01(_elapsed / _duration);

    public void Advance(float deltaTime) => _elapsed += deltaTime;

    public readonly CameraPose Evaluate(CameraPose to) => CameraPose.Lerp(_from, to, Mathf.SmoothStep(0f, 1f, Progress));
}
