namespace SlayerCamp.Game;

/// <summary>A hand that presses, slides to one side and the other and back, and lets go: hold to move.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The hint keeps the name it was given.")]
public sealed class Tutorial_HoldToMove : TutorialItem
{
    public RectTransform hand = null!;
    public float moveTime;
    public float pressTime;
    /// <summary>Seconds of rest between two presses.</summary>
    public float interval;

    public override void Play()
    {
        base.Play();
        CoroutineTemplate.RepeatCoroutine(this, interval + 2 * moveTime + 2 * pressTime, _ => Step());
    }

    private void Step()
    {
        var pressed = new Vector3(0.8f, 0.8f, 0.8f);
        CoroutineTemplate.ScaleTo(this, true, hand.transform, pressed, pressTime, CoroutineTemplate.Axis.ALL)
            .Then(Slide(moveTime * 0.5f, 0.5f, 0f))
            .Then(Slide(moveTime, 0f, 1f))
            .Then(Slide(moveTime * 0.5f, 1f, 0.5f))
            .Then(CoroutineTemplate.LerpCoroutine(this, false, pressTime, pressed, Vector3.One, v => hand.transform.localScale = v));
    }

    // Moving the pivot shifts the drawn hand against its anchor.
    private CoroutineChainItem Slide(float time, float from, float to) =>
        CoroutineTemplate.LerpCoroutine(this, false, time, from, to, p => hand.pivot = new Vector2(p, 0.5f), null, Hints.InOut());
}
