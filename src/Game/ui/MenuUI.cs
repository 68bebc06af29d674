namespace SlayerCamp.Game;

/// <summary>
/// The menu hub. Until the result panels and the meta menu exist it carries the game on by itself:
/// a win goes on to the next level, a loss restarts, and the meta menu starts the next level after
/// a short pause, as the play control and the player search will.
/// </summary>
public sealed class MenuUI : MonoSingleton<MenuUI>
{
    public const float MetaPause = 1f;

    private CoroutineItem? _continue;
    public VignetteUI? _vignette;
    private NamesHolder? _namesHolder;

    /// <summary>The names drawn for the coming level.</summary>
    [HideInInspector]
    public NamesHolder NamesHolder => _namesHolder ??= GetComponent<NamesHolder>() ?? gameObject.AddComponent<NamesHolder>();

    /// <summary>True while the meta menu is up.</summary>
    public bool MetaVisible { get; private set; }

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
    }

    private void OnLevelEnd(bool win)
    {
        if (win) GameC.Instance.NextLevel();
        else GameC.Instance.RestartLevel();
    }
}
