using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// A scale bump relative to the resting scale and a wobble about any axes, either of them repeating; unlike
/// <see cref="Pulse"/>, it never shrinks below its own scale and can start by itself when shown.
/// </summary>
public sealed class Pulse1 : MonoBehaviour
{
    public bool _startOnInit;
    public bool _repit;
    public bool _scaleEnable = true;
    public float _scaleUp = 1.2f;
    public float _scaleDuration = 0.1f;
    public Ease _scaleCurveUp = Ease.OutSine;
    public Ease _scaleCurveDown = Ease.InSine;
    public bool _rotetionEnable;
    public Vector3 _rotateUp;
    public float _rotateDuration = 0.1f;
    public Ease _curveRotateUp = Ease.OutSine;
    public Ease _curveRotateDown = Ease.InSine;
    public Vector3 startScale;
    private bool _recorded;

    protected override void OnEnable()
    {
        if (!_recorded)
        {
            startScale = transform.localScale;
            _recorded = true;
        }
        if (_startOnInit) SetPulse();
    }

    protected override void OnDisable() => StopAllCoroutines();

    public void SetPulse()
    {
        if (_scaleEnable) StartCoroutine(ScaleBump());
        if (_rotetionEnable) StartCoroutine(Wobble());
    }

    private IEnumerator ScaleBump()
    {
        do yield return PulseMotion.Bump(transform, startScale * _scaleUp, startScale, _scaleDuration, _scaleCurveUp, _scaleCurveDown);
        while (_repit);
    }

    // A repeat starts its swing to +_rotateUp in the frame the return to zero began, so it overrides it.
    private IEnumerator Wobble()
    {
        do yield return PulseMotion.Wobble(transform, _rotateUp, _rotateDuration, _curveRotateUp, _curveRotateDown, waitAfterLast: false);
        while (_repit);
    }
}
