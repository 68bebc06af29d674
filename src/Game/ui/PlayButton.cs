namespace SlayerCamp.Game;

/// <summary>
/// The meta menu's play control: it takes the meta menu and the head-up widgets away, turns the stage to its
/// loading camera and starts the player search, which loads the level as it closes. It waits out a scene load in
/// flight (the meta scene at start-up), since a level load started meanwhile would be undone by the meta scene
/// arriving after it.
/// </summary>
public sealed class PlayButton : MonoBehaviour
{
    public Button _button = null!;
    public CanvasGroupUI _metaPanel = null!;
    public LoadingUI _loadingUI = null!;

    protected override void Start()
    {
        _button.onClick.AddListener(Play);
        LevelsController.Instance.OnLevelLoadingStart += Block;
        GameC.Instance.OnLevelLoaded += Free;
    }

    protected override void OnDestroy()
    {
        if (LevelsController.HasInstance) LevelsController.Instance.OnLevelLoadingStart -= Block;
        if (GameC.HasInstance) GameC.Instance.OnLevelLoaded -= Free;
    }

    private void Play()
    {
        MenuUI.Instance.HideOnLoading();
        // The search stands alone, so nothing of the menu can be pressed while it runs.
        _metaPanel.Hide();
        MetaUI.Instance.ToLoadingCamera();
        _loadingUI.Show();
    }

    private void Block() => _button.interactable = false;

    private void Free(int counter) => _button.interactable = true;
}
