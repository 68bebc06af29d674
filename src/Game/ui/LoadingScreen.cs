namespace SlayerCamp.Game;

/// <summary>"Loading" followed by zero to three dots, one more every 1 / <see cref="dotsSpeed"/> seconds, cycling.</summary>
public sealed class LoadingScreen : MonoBehaviour
{
    public const int DotCycle = 4;

    public Text loadingTMP = null!;
    public string loadingText = "Loading";
    public float dotsSpeed = 1f;

    protected override void Update() => loadingTMP.text = TextAt(Time.time);

    /// <summary>The text shown <paramref name="seconds"/> after the game started.</summary>
    public string TextAt(float seconds)
    {
        var dots = (int)MathF.Floor(seconds * dotsSpeed % DotCycle);
        return loadingText + new string('.', dots);
    }
}
