namespace SlayerCamp.Game;

/// <summary>
/// Base of every fading panel: its own object carries the UI group whose alpha fades; <see cref="content"/>
/// holds the widgets and is switched on by Show and off at the end of Hide.
/// </summary>
public class CanvasGroupUI : MonoBehaviour
{
    public bool hideOnInit;
    public GameObject content = null!;
    public float fadeTime = 0.2f;
    protected CanvasGroup canvasGroup = null!;

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>()!;

    protected override void Start()
    {
        if (!hideOnInit) return;
        canvasGroup.alpha = 0;
        content.SetActive(false);
    }

    public virtual void Show()
    {
        content.SetActive(true);
        Fade(1, null);
    }

    public virtual void Hide() => Fade(0, () => content.SetActive(false));

    public virtual void HideAlpha() => Fade(0, null);

    private void Fade(float target, Action? onEnd)
    {
        StopAllCoroutines();
        CoroutineTemplate.LerpCoroutine(this, fadeTime, canvasGroup.alpha, target, a => canvasGroup.alpha = a, onEnd);
    }
}
