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
    private PanelFade? _fade;
    private Action? _hideContent;

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>()!;

    protected override void Start()
    {
        if (!hideOnInit) return;
        canvasGroup.alpha = 0;
        content.SetActive(false);
    }

    /// <summary>Whether the panel is up or on its way up: shown and not yet hidden.</summary>
    public bool IsShowing { get; private set; }

    public virtual void Show()
    {
        content.SetActive(true);
        Fade(1, null);
    }

    public virtual void Hide() => FadeOut();

    public virtual void HideAlpha() => Fade(0, null);

    /// <summary>
    /// Takes a showing panel away without what its own Hide goes on to do: the game has moved on without it
    /// (a level started from the level console over the win panel must not lead on to the next level).
    /// </summary>
    public void Dismiss()
    {
        if (IsShowing) FadeOut();
    }

    private void FadeOut() => Fade(0, _hideContent ??= () => content.SetActive(false));

    // One fade routine and its delegates per panel, made on the first fade: panels fade often in play.
    private void Fade(float target, Action? onEnd)
    {
        IsShowing = target > 0;
        StopAllCoroutines();
        _fade ??= new PanelFade(a => canvasGroup.alpha = a);
        StartCoroutine(_fade.Restart(canvasGroup.alpha, target, fadeTime, onEnd));
    }
}
