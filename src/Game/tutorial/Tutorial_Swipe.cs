/*
 * Repeats a swipe every moveTime seconds: Play schedules Step, which chains two half-length fades
 * that both drive the hand through Place.
 */
namespace SlayerCamp.Game;

/// <summary>A hand that slides half its width to one side while fading out, then to the other: swipe.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The hint keeps the name it was given.")]
public sealed class Tutorial_Swipe : TutorialItem
{
    public Image hand = null!;
    public float moveTime;

    public override void Play()
    {
        base.Play();
        CoroutineTemplate.RepeatCoroutine(this, moveTime, _ => Step());
    }

    private void Step()
    {
        var rect = hand.rectTransform;
        // Only built here; Then runs it once the first half ends. As p climbs 0 to 1 the pivot
        // goes 0.5 to 1 and alpha 1 to 0, so the hand restarts centred and opaque.
        var second = CoroutineTemplate.LerpCoroutine(this, moveTime * 0.5f, 0f, 1f, p => Place(rect, 0.5f + 0.5f * p, 1 - p), null, Hints.InOut());
        CoroutineTemplate.LerpCoroutine(this, true, moveTime * 0.5f, 1f, 0f, p => Place(rect, 0.5f * p, p), null, Hints.InOut()).Then(second);
    }

    private void Place(RectTransform rect, float pivotX, float alpha)
    {
        rect.pivot = new Vector2(pivotX, 0.5f);
        hand.color = hand.color.WithAlpha(alpha);
    }
}
