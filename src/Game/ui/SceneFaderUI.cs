namespace SlayerCamp.Game;

/// <summary>
/// The black cover over scene loads: opaque from the first frame and from every load's start, faded out
/// once the new scene is ready. It also falls to black as a level ends, so the scene between levels never
/// shows. The meta menu lifts it again, over the meta stage or over the finished level, which stays loaded under it.
/// </summary>
public sealed class SceneFaderUI : MonoBehaviour
{
    public Image fadeImage = null!;
    public float fadeTime = 0.2f;
    public float fallTime = 0.6f;
    private CoroutineItem? _fade;
    private bool _down = true;
    private bool _sceneLoaded;

    /// <summary>How opaque the cover is now.</summary>
    public float Alpha => fadeImage.color.a;

    protected override void Awake() => fadeImage = GetComponent<Image>()!;

    protected override void Start()
    {
        GameC.Instance.OnInitComplite += Init;
        FadeTo(1f, 0f);
    }

    public void Init()
    {
        LevelsController.Instance.OnLevelLoadingStart += OnLevelLoadingStart;
        LevelsController.Instance.OnLevelLoaded += OnLevelLoaded;
        GameC.Instance.OnLevelEnd += OnLevelEnd;
    }

    // A fade still running would undo the black a frame later, so every change stops the one before.
    public void OnLevelLoadingStart()
    {
        _sceneLoaded = false;
        FadeTo(1f, 0f);
    }

    // The meta scene loads and reports like a level.
    public void OnLevelLoaded()
    {
        _sceneLoaded = true;
        FadeTo(0f, fadeTime);
    }

    protected override void Update()
    {
        if (_down && _sceneLoaded && MenuUI.HasInstance && MenuUI.Instance.MetaVisible) FadeTo(0f, fadeTime);
    }

    private void OnLevelEnd(bool win) => FadeTo(1f, fallTime);

    private void FadeTo(float alpha, float time)
    {
        _down = alpha > 0f;
        _fade?.Stop();
        _fade = CoroutineTemplate.ChangeAlpha(this, time, fadeImage, alpha);
    }
}
