namespace SlayerCamp.Game;

/// <summary>
/// The menu hub. Until the result panels and the meta menu exist it carries the game on by itself:
/// it names the result, a win goes on to the next level, a loss restarts after the same short pause,
/// and the meta menu starts the next level after it, as the play control and the player search will.
/// </summary>
public sealed class MenuUI : MonoSingleton<MenuUI>
{
    public const float MetaPause = 1f;

    private CoroutineItem? _continue;
    public VignetteUI? _vignette;
    public ResultBanner? _resultBanner;
    private NamesHolder _namesHolder = null!;

    /// <summary>The names drawn for the coming level.</summary>
    public NamesHolder NamesHolder => _namesHolder;

    /// <summary>True while the meta menu is up.</summary>
    public bool MetaVisible { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _namesHolder = GetComponent<NamesHolder>() ?? gameObject.AddComponent<NamesHolder>();
    }

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    protected override void OnDestroy()
    {
        if (!GameC.HasInstance) return;
        GameC.Instance.OnInitComplite -= Init;
        GameC.Instance.OnLevelEnd -= OnLevelEnd;
        GameC.Instance.OnLevelStartLoading -= HideMeta;
    }

    private void Init()
    {
        GameC.Instance.OnLevelEnd += OnLevelEnd;
        GameC.Instance.OnLevelStartLoading += HideMeta;
    }

    public void SetMeta(bool active)
    {
        MetaVisible = active;
        _continue?.Stop();
        if (active) _continue = CoroutineTemplate.WaitAndDoCoroutine(this, MetaPause, () => GameC.Instance.LoadLevel());
    }

    /// <summary>Flashes the screen vignette (the Slayer's rage).</summary>
    public void Vignette() => _vignette?.Show();

    private void HideMeta(int counter)
    {
        _continue?.Stop();
        MetaVisible = false;
        _resultBanner?.Hide();
    }

    private void OnLevelEnd(bool win)
    {
        _resultBanner?.Show(win);
        if (win)
        {
            GameC.Instance.NextLevel();
            return;
        }
        _continue?.Stop();
        _continue = CoroutineTemplate.WaitAndDoCoroutine(this, MetaPause, () => GameC.Instance.RestartLevel());
    }
}
