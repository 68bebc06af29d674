/*
 * Subscriptions wait for the game's init event; from then on a load's start locks the restart
 * button, and its end unlocks it and rewrites the label, so no click restarts a level that is
 * still loading.
 */
namespace SlayerCamp.Game;

/// <summary>The level label (the saved counter shown 1-based) and the in-level restart button.</summary>
public sealed class LevelUI : MonoBehaviour
{
    public Text levelText = null!;
    public string levelFormat = "Level {0}";
    public Button restartButton = null!;

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    private void Init()
    {
        restartButton.onClick.AddListener(RestartLevel);
        GameC.Instance.OnLevelLoaded += OnLevelLoaded;
        GameC.Instance.OnLevelStartLoading += OnLevelStartLoading;
    }

    public void OnLevelLoaded(int levelNumber)
    {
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
