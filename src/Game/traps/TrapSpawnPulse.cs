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
    private Tween? _upTween;
    private Tween? _downTween;

    protected override void OnBuiltAhead() => MakePulse();

    protected override void Start()
    {
        startScale = transform.localScale;
        if (_upTween is null) MakePulse();
        UsualPulsation();
    }

    // Made stopped, with the trap when it is made ahead, and played by a restart: placing a trap makes no tween nor delegate.
    private void MakePulse()
    {
        _upTween = transform.TweenScale(Vector3.One * _scaleUp, _duration).SetEase(_curveUp);
        _downTween = transform.TweenScale(Vector3.One, _duration).SetEase(_curveDown);
        _upTween.Kill();
        _downTween.Kill();
        _down = Down;
    }

    // Up now, back down after the half's duration, by a delayed call rather than a routine object made for each trap.
    private void UsualPulsation()
    {
        _upTween!.Restart();
        Invoke(_down!, _duration);
    }

    private void Down() => _downTween!.Restart(startScale);
}
