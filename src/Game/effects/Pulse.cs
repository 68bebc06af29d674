/*
 * Runs the scale bump and the wobble as separate coroutines whose steps come from PulseMotion.
 * Enabling records the resting scale and, with _repit set, starts them; otherwise a caller does so
 * through SetPulse. Disabling stops the coroutines.
 */
using System.Collections;

namespace SlayerCamp.Game;

/// <summary>A scale bump to (1, 1, 1) × <see cref="_scaleUp"/> and back, with an optional one-off wobble about z.</summary>
public sealed class Pulse : MonoBehaviour
{
    public float _scaleUp = 1.1f;
    public float _duration = 0.05f;
    public Ease _curveUp = Ease.OutSine;
    public Ease _curveDown = Ease.InSine;
    public bool _repit;
    public bool _rotatePulse;
    public float _rotateUp = 1.1f;
    public float _rotateDuration = 0.05f;
    public Ease _curveRotateUp = Ease.OutSine;
    public Ease _curveRotateDown = Ease.InSine;
    public Vector3 startScale;
    private bool _recorded;

    protected override void OnEnable()
    {
        // Recorded on the first enable only: an object disabled in mid-bump may come back swollen,
        // and that size must not become its resting scale.
        if (!_recorded)
        {
            startScale = transform.localScale;
            _recorded = true;
        }
        if (_repit) SetPulse();
    }

    protected override void OnDisable() => StopAllCoroutines();

    public void SetPulse()
    {
        StartCoroutine(ScaleBump());
        if (_rotatePulse) StartCoroutine(Wobble());
    }

    private IEnumerator ScaleBump()
    {
        // _repit is read after each whole bump, so clearing it lets the current one finish.
        do yield return PulseMotion.Bump(transform, Vector3.One * _scaleUp, startScale, _duration, _curveUp, _curveDown);
        while (_repit);
    }

    private IEnumerator Wobble() =>
        PulseMotion.Wobble(transform, new Vector3(0, 0, _rotateUp), _rotateDuration, _curveRotateUp, _curveRotateDown, waitAfterLast: true);
}
