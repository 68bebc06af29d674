namespace SlayerCamp.Game;

/// <summary>The unlock burst of the interface: a ring that grows and fades from the middle of a picture.</summary>
public sealed class UiBurst : MonoBehaviour
{
    public const float Duration = 0.6f;
    public const float Reach = 2.2f;

    public Image _ring = null!;

    public void Play()
    {
        Stop();
        _ring.gameObject.SetActive(true);
        _ring.transform.localScale = new Vector3(0.4f);
        _ring.color = _ring.color.WithAlpha(1);
        _ring.transform.TweenScale(Reach, Duration).SetEase(Ease.OutCubic);
        _ring.TweenFade(0, Duration).SetEase(Ease.InQuad).OnComplete(() => _ring.gameObject.SetActive(false));
    }

    public void Stop()
    {
        Tweens.Kill(_ring.transform);
        Tweens.Kill(_ring);
        _ring.gameObject.SetActive(false);
    }
}
