namespace SlayerCamp.Game;

/// <summary>
/// Keeps a black cover over everything that is not a scene to look at: it is up from the first frame, lifts once a
/// level or the meta stage has loaded, falls again when the level ends and is black before the next one loads, so
/// no empty frame ever shows. The meta menu lifts it again over the finished level, which stays under the menu.
/// </summary>
public sealed class LevelCurtain : MonoBehaviour
{
    public CanvasGroupUI _cover = null!;
    public float liftTime = 0.5f;
    public float fallTime = 0.6f;

    /// <summary>True from a fall (or the start) until the next lift.</summary>
    public bool IsDown { get; private set; } = true;

    private bool _sceneLoaded;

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

    protected override void Update()
    {
        if (IsDown && _sceneLoaded && MenuUI.Instance.MetaVisible) Fade(liftTime, down: false);
    }

    // The meta scene loads and reports like a level.
    private void Lift(int counter)
    {
        _sceneLoaded = true;
        Fade(liftTime, down: false);
    }

    private void Fall(bool win) => Fade(fallTime, down: true);

    // The old scene goes at the next frame boundary: whatever the fade had reached, black now.
    private void Drop(int counter)
    {
        _sceneLoaded = false;
        Fade(0f, down: true);
    }

    private void Fade(float time, bool down)
    {
        IsDown = down;
        _cover.fadeTime = time;
        if (down) _cover.Show();
        else _cover.Hide();
    }
}
