namespace SlayerCamp.Game;

/// <summary>
/// Keeps a black cover over everything that is not a level in play: it is up from the first frame,
/// lifts once a level has loaded, falls again when the level ends and is black before the next one loads,
/// so neither an empty frame nor the scene between levels ever shows.
/// </summary>
public sealed class LevelCurtain : MonoBehaviour
{
    public CanvasGroupUI _cover = null!;
    public float liftTime = 0.5f;
    public float fallTime = 0.6f;

    /// <summary>True from a fall (or the start) until the next lift.</summary>
    public bool IsDown { get; private set; } = true;

    protected override void Start()
    {
        GameC.Instance.OnLevelLoaded += Lift;
        GameC.Instance.OnLevelEnd += Fall;
        GameC.Instance.OnLevelStartLoading += Drop;
    }

    protected override void OnDestroy()
    {
        if (!GameC.HasInstance) return;
        GameC.Instance.OnLevelLoaded -= Lift;
        GameC.Instance.OnLevelEnd -= Fall;
        GameC.Instance.OnLevelStartLoading -= Drop;
    }

    // The meta scene loads and reports like a level; the meta menu is drawn over the cover, which stays.
    private void Lift(int counter)
    {
        if (MenuUI.Instance.MetaVisible) return;
        Fade(liftTime, down: false);
    }

    private void Fall(bool win) => Fade(fallTime, down: true);

    // The old scene goes at the next frame boundary: whatever the fade had reached, black now.
    private void Drop(int counter) => Fade(0f, down: true);

    private void Fade(float time, bool down)
    {
        IsDown = down;
        _cover.fadeTime = time;
        if (down) _cover.Show();
        else _cover.Hide();
    }
}
