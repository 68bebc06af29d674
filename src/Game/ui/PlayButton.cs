namespace SlayerCamp.Game;

/// <summary>
/// The meta menu's play control. It waits out a scene load in flight (the meta scene at start-up), since a level
/// load started meanwhile would be undone by the meta scene arriving after it.
/// </summary>
public sealed class PlayButton : MonoBehaviour
{
    public Button _button = null!;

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

    private void Play() => GameC.Instance.LoadLevel();

    private void Block() => _button.interactable = false;

    private void Free(int counter) => _button.interactable = true;
}
