/*
 * Play clears the circle and repeats Step, which starts the hand's press and the circle's flash
 * side by side.
 */
namespace SlayerCamp.Game;

/// <summary>A hand that presses down and up while a circle under its finger flashes: tap.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The hint keeps the name it was given.")]
public sealed class Tutorial_TapToPlay : TutorialItem
{
    public RectTransform hand = null!;
    public Image circle = null!;
    public float moveTime;
    /// <summary>Seconds of rest between two taps.</summary>
    public float interval;

    public override void Play()
    {
        base.Play();
        circle.color = Color.white.WithAlpha(0);
        // With moveTime 0.5 and interval 1, a tap starts every 2 seconds: 0.5 down, 0.5 up, 1 at
        // rest.
        CoroutineTemplate.RepeatCoroutine(this, 2 * moveTime + interval, _ => Step());
    }

    private void Step()
    {
        CoroutineTemplate.ScaleTo(this, hand.transform, new Vector3(0.9f, 0.9f, 0.9f), moveTime, CoroutineTemplate.Axis.ALL, null,
            new CoroutineTemplate.Settings(false, 0, true, false, 0, CoroutineTemplate.EaseInOutCurve));
        // The flash waits 0.65 of moveTime and brightens over the other 0.35, peaking as the hand
        // is fully pressed.
        CoroutineTemplate.ChangeAlpha(this, moveTime * 0.35f, circle, 1, null,
            new CoroutineTemplate.Settings(false, moveTime * 0.65f, true, false, 0, CoroutineTemplate.EaseInOutCurve));
    }
}
