namespace SlayerCamp.Game;

/// <summary>
/// The black cover over scene loads: opaque from the first frame and from every load's start, faded out
/// once the new scene (a level or the meta stage) is ready. It also falls to black as a level ends, so the
/// finished level never shows: the meta menu after a win is drawn over the black.
/// </summary>
public sealed class SceneFaderUI : MonoBehaviour
{
    public Image fadeImage = null!;
    public float fadeTime = 0.2f;
    public float fallTime = 0.6f;
    private CoroutineItem? _fade;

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
    public void OnLevelLoadingStart() => FadeTo(1f, 0f);

    public void OnLevelLoaded() => FadeTo(0f, fadeTime);

    private void OnLevelEnd(bool win) => FadeTo(1f, fallTime);

    private void FadeTo(float alpha, float time)
    {
        _fade?.Stop();
        _fade = CoroutineTemplate.ChangeAlpha(this, time, fadeImage, alpha);
    }
}
