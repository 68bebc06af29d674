namespace SlayerCamp.Game;

/// <summary>
/// The level label (the saved counter shown 1-based) and the in-level restart button, which shows only while a
/// level is in play: over the meta menu or a result panel it would restart a level nobody is playing.
/// </summary>
public sealed class LevelUI : MonoBehaviour
{
    public Text levelText = null!;
    public string levelFormat = "Level {0}";
    public Button restartButton = null!;
    private bool _levelOver;

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    private void Init()
    {
        restartButton.onClick.AddListener(RestartLevel);
        GameC.Instance.OnLevelLoaded += OnLevelLoaded;
        GameC.Instance.OnLevelStartLoading += OnLevelStartLoading;
        GameC.Instance.OnLevelEnd += OnLevelEnd;
    }

    protected override void Update()
    {
        var shown = !_levelOver && !(MenuUI.HasInstance && MenuUI.Instance.MetaVisible);
        if (restartButton.gameObject.activeSelf != shown) restartButton.gameObject.SetActive(shown);
    }

    private void OnLevelEnd(bool win) => _levelOver = true;

    public void OnLevelLoaded(int levelNumber)
    {
        _levelOver = false;
        restartButton.interactable = true;
        SetLevel(levelNumber);
    }

    public void OnLevelStartLoading(int levelNumber) => restartButton.interactable = false;

    /// <summary>
    /// Widened to long before adding, so a counter of int.MaxValue shows 2147483648 instead of
    /// wrapping to a negative number.
    /// </summary>
    public void SetLevel(int levelNumber) =>
        levelText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, levelFormat, (long)levelNumber + 1);

    public void RestartLevel() => GameC.Instance.RestartLevel();
}
