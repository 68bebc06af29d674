namespace SlayerCamp.Game;

/// <summary>
/// The hub of the screen interface: holds the long-lived panels, answers a level's end with the win or the lose
/// panel, brings up the meta menu, and hides the settings and coin widgets around the player search.
/// </summary>
public sealed class MenuUI : MonoSingleton<MenuUI>
{
    // A level built on its own (a test's arena) has a hub without panels; it passes their calls by.
    public SettingsUI? settingsUI;
    public WinUI? winUI;
    public LoseUI? loseUI;
    public LevelUI? levelUI;
    public CoinsUI? coinsUI;
    public GameObject? MetaMenu;
    public SkinProgres? skinUI;
    public VignetteUI? vignette;
    public MainMetaUI? meta;
    /// <summary>The shop panel of the meta menu, opened by its shop control (<see cref="ShopDoor"/>).</summary>
    public CanvasGroupUI? shopUI;
    private NamesHolder namesHolder = null!;

    /// <summary>The names drawn for the coming level.</summary>
    public NamesHolder NamesHolder => namesHolder;

    /// <summary>True from the meta menu's coming up until the next level starts loading.</summary>
    public bool MetaVisible { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        namesHolder = GetComponent<NamesHolder>() ?? gameObject.AddComponent<NamesHolder>();
    }

    protected override void Start()
    {
        GameC.Instance.OnInitComplite += Init;
        if (MetaUI.HasInstance) MetaUI.Instance.onLoadLevel += ShowOnLoading;
    }

    protected override void OnDestroy()
    {
        if (MetaUI.HasInstance) MetaUI.Instance.onLoadLevel -= ShowOnLoading;
        if (!GameC.HasInstance) return;
        GameC.Instance.OnInitComplite -= Init;
        GameC.Instance.OnLevelEnd -= OnLevelEnd;
        GameC.Instance.OnLevelStartLoading -= LeavePanels;
    }

    private void Init()
    {
        GameC.Instance.OnLevelEnd += OnLevelEnd;
        GameC.Instance.OnLevelStartLoading += LeavePanels;
    }

    public void OnLevelEnd(bool playerWon)
    {
        if (playerWon) winUI?.Show();
        else loseUI?.Show();
    }

    public void SetMeta(bool active)
    {
        MetaVisible = active;
        MetaMenu?.SetActive(active);
        meta?.Show();
    }

    public void HideOnLoading() => SetLoadingWidgets(false);

    public void ShowOnLoading() => SetLoadingWidgets(true);

    /// <summary>With true, skips the skin progress panel and lands on the same counter again.</summary>
    public void Skip(bool state)
    {
        if (state) skinUI?.SkipEnd();
    }

    /// <summary>Flashes the screen vignette (the Slayer's rage).</summary>
    public void Vignette() => vignette?.Show();

    private void SetLoadingWidgets(bool on)
    {
        settingsUI?.gameObject.SetActive(on);
        coinsUI?.gameObject.SetActive(on);
    }

    // A level started from elsewhere (the level console) leaves no panel of the one before over it.
    private void LeavePanels(int counter)
    {
        winUI?.Dismiss();
        loseUI?.Dismiss();
        skinUI?.Dismiss();
        shopUI?.Dismiss();
        LeaveMeta(counter);
    }

    // The play control takes the meta menu away as the level it starts begins to load.
    private void LeaveMeta(int counter)
    {
        if (!MetaVisible) return;
        MetaVisible = false;
        meta?.Hide();
    }
}
