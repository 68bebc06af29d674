/*
 * Drives the game from start to menu or level by raising events that other controllers act on.
 * Init runs once and picks the first scene from the saved level counter. LoadLevel then saves and
 * announces that counter, LevelsController loads the scene, and its loaded event comes back
 * through InvokeOnLevelLoaded. LevelEnd only reports the result; the counter moves in NextLevel
 * and TutorialLevel2.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The spine of the game flow: starts the game, owns the four game-wide notifications and moves
/// between levels. Scene work is left to <see cref="LevelsController"/>, which listens to it.
/// </summary>
public sealed class GameC : MonoSingleton<GameC>
{
    public event Action? OnInitComplite;
    public event Action<int>? OnLevelStartLoading;
    public event Action<int>? OnLevelLoaded;
    public event Action<bool>? OnLevelEnd;

    private static StoredValue<int> Counter => SLS.Data.Game.Level;

    protected override void Start()
    {
        LevelsController.Instance.OnLevelLoaded += InvokeOnLevelLoaded;
        Application.targetFrameRate = FlowTuning.TargetFrameRate;
        OnInitComplite += AnalyticsHelper.Init;
        // Init is put off so that other Start methods can subscribe first; LevelsController hooks
        // OnLevelStartLoading in its own Start and would miss an event raised here.
        CoroutineTemplate.DoAfterNextFrameCoroutine(this, Init);
    }

    protected override void OnDestroy()
    {
        if (LevelsController.HasInstance) LevelsController.Instance.OnLevelLoaded -= InvokeOnLevelLoaded;
    }

    private void Init()
    {
        OnInitComplite?.Invoke();
        // Counters 0 and 1 go straight into a level; 2 and above open the meta menu.
        if (Counter.Value > FlowTuning.LastLevelWithoutMenu)
        {
            MenuUI.Instance.SetMeta(true);
            LevelsController.Instance.LoadMeta();
        }
        else
        {
            LoadLevel();
        }
        CoroutineTemplate.WaitAndDoCoroutine(this, FlowTuning.BannerDelay, () => ADController.Instance.ShowBanner());
        AmplitudeHelper.Inctance?.SessionStart();
    }

    public void LoadLevel()
    {
        // A level left for another keeps its coins, as a restart always has.
        SaveLoadSystem.Instance.ReleaseLevelCoins();
        SLS.Save();
        var counter = Counter.Value;
        AnalyticsHelper.StartLevel();
        OnLevelStartLoading?.Invoke(counter);
    }

    public void LevelEnd(bool playerWin)
    {
        if (playerWin) AnalyticsHelper.CompleteLevel();
        else AnalyticsHelper.FailLevel();
        OnLevelEnd?.Invoke(playerWin);
    }

    public void NextLevel()
    {
        MenuUI.Instance.SetMeta(true);
        // The counter rises before the unlock checks below, so winning at counter 2 makes it 3 and
        // opens the mine at once; the save at the end then stores counter and unlocks together.
        UnloadLevel(true);
        ADController.Instance.ShowInterstitial();
        var traps = SLS.Data.Traps.OpenTraps;
        if (Counter.Value >= FlowTuning.MineOpensAtLevel) traps[1].Value = true;
        if (Counter.Value >= FlowTuning.CrossbowOpensAtLevel) traps[2].Value = true;
        SLS.Save();
    }

    public void TutorialLevel2()
    {
        Counter.Value = Counter.Value.PlusSaturated(1);
        // LoadLevel saves first, so the raised counter is stored before the level is announced.
        LoadLevel();
    }

    public void ToMataMenu(bool win)
    {
        SaveLoadSystem.Instance.ReleaseLevelCoins();
        MenuUI.Instance.SetMeta(true);
        LevelsController.Instance.LoadMeta();
    }

    public void RestartLevel()
    {
        ADController.Instance.ShowInterstitial();
        LoadLevel();
    }

    private void InvokeOnLevelLoaded() => OnLevelLoaded?.Invoke(Counter.Value);

    private void UnloadLevel(bool nextLvl)
    {
        if (nextLvl) Counter.Value = Counter.Value.PlusSaturated(1);
    }

    protected override void Update()
    {
        if (DevShortcuts.Enabled && PanelFocus.GetKeyDown(KeyCode.W)) LevelEnd(true);
    }
}
