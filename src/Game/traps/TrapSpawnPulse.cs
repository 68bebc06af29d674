namespace SlayerCamp.Game;

/// <summary>Makes its object pop once when it comes into the scene: up to a set scale, then back.</summary>
public sealed class TrapSpawnPulse : MonoBehaviour
{
    public float _scaleUp = 1.1f;
    public float _duration = 0.05f;
    public Ease _curveUp = Ease.Custom;
    public Ease _curveDown = Ease.Custom;
    private Vector3 startScale;
    private Action? _down;

    protected override void Start()
    {
        startScale = transform.localScale;
        UsualPulsation();
    }

    // Up now, back down after the half's duration, by a delayed call rather than a routine object made for each trap.
    private void UsualPulsation()
    {
        transform.TweenScale(Vector3.One * _scaleUp, _duration).SetEase(_curveUp);
        Invoke(_down ??= Down, _duration);
    }

    private void Down() => transform.TweenScale(startScale, _duration).SetEase(_curveDown);
}
