using System.Collections;

namespace SlayerCamp.Game;

/// <summary>Makes its object pop once when it comes into the scene: up to a set scale, then back.</summary>
public sealed class TrapSpawnPulse : MonoBehaviour
{
    public float _scaleUp = 1.1f;
    public float _duration = 0.05f;
    public Ease _curveUp = Ease.Custom;
    public Ease _curveDown = Ease.Custom;
    private Vector3 startScale;

    protected override void Start()
    {
        startScale = transform.localScale;
        StartCoroutine(UsualPulsation());
    }

    private IEnumerator UsualPulsation()
    {
        transform.TweenScale(Vector3.One * _scaleUp, _duration).SetEase(_curveUp);
        yield return new WaitForSeconds(_duration);
        transform.TweenScale(startScale, _duration).SetEase(_curveDown);
    }
}
