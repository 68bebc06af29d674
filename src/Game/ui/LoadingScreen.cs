namespace SlayerCamp.Game;

/// <summary>"Loading" followed by zero to three dots, one more every 1 / <see cref="dotsSpeed"/> seconds, cycling.</summary>
public sealed class LoadingScreen : MonoBehaviour
{
    public const int DotCycle = 4;

    public Text loadingTMP = null!;
    public string loadingText = "Loading";
    public float dotsSpeed = 1f;

    private int _shownDots = -1;

    // The text is made again only when a dot comes or goes, not every frame.
    protected override void Update()
    {
        var dots = DotsAt(Time.time);
        if (dots == _shownDots) return;
        _shownDots = dots;
        loadingTMP.text = TextAt(Time.time);
    }

    /// <summary>The text shown <paramref name="seconds"/> after the game started.</summary>
    public string TextAt(float seconds) => loadingText + new string('.', DotsAt(seconds));

    private int DotsAt(float seconds) => (int)MathF.Floor(seconds * dotsSpeed % DotCycle);
}
