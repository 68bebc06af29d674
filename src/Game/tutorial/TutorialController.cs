namespace SlayerCamp.Game;

/// <summary>
/// The hints by level counter: when a level starts loading, the hint for its counter (if any) plays; the next touch
/// of the screen, click, key or stick movement stops it.
/// </summary>
public sealed class TutorialController : MonoBehaviour
{
    /// <summary>How far the stick must lean before it counts as the player moving.</summary>
    public const float StickMoved = 0.2f;

    public List<TutorialItem?> tutorialItems = new();
    public int currentTutorialNumber;

    protected override void Start()
    {
        GameC.Instance.OnLevelStartLoading += ShowTutorial;
        InputSystem.Instance.OnTouch += HideTutorial;
        foreach (var item in tutorialItems) item?.Stop();
    }

    protected override void OnDestroy()
    {
        if (GameC.HasInstance) GameC.Instance.OnLevelStartLoading -= ShowTutorial;
        if (InputSystem.HasInstance) InputSystem.Instance.OnTouch -= HideTutorial;
    }

    // A click on a button, a key or the stick is the player answering too, not only a touch of the open ground.
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.anyKeyDown || Input.stick.Length() > StickMoved) HideTutorial();
    }

    private void ShowTutorial(int levelNumber)
    {
        if (levelNumber >= tutorialItems.Count) return;
        currentTutorialNumber = levelNumber;
        tutorialItems[levelNumber]?.Play();
    }

    private void HideTutorial()
    {
        if (tutorialItems.Count == 0) return;
        tutorialItems[currentTutorialNumber]?.Stop();
    }
}
