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
    private Coroutine? _fadeRun;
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

    /// <summary>Whether the panel is up and fully faded in: only then do the keys and the bot press its buttons.</summary>
    public bool FullyShown => content.activeInHierarchy && GetComponent<CanvasGroup>()!.alpha >= 1f;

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

    /// <summary>
    /// Carries on a fade that the panel's own stop of all its routines cut short: a press during a fade-in must not
    /// leave the panel half seen with its keys off (they wait for it to be fully shown), nor one during a fade-out
    /// leave it half seen with its buttons still there.
    /// </summary>
    protected void FinishFade()
    {
        if (_fade is { Finished: false } fade) StartFade(fade.Target, fade.OnEnd);
    }

    private void FadeOut() => Fade(0, _hideContent ??= () => content.SetActive(false));

    private void Fade(float target, Action? onEnd)
    {
        IsShowing = target > 0;
        StopAllCoroutines();
        StartFade(target, onEnd);
    }

    // One fade routine and its delegates per panel, made on the first fade: panels fade often in play. A fade still
    // running is stopped first, so the one routine never has two runners.
    private void StartFade(float target, Action? onEnd)
    {
        _fade ??= new PanelFade(a => canvasGroup.alpha = a);
        if (_fadeRun is not null) StopCoroutine(_fadeRun);
        _fadeRun = StartCoroutine(_fade.Restart(canvasGroup.alpha, target, fadeTime, onEnd));
    }
}
