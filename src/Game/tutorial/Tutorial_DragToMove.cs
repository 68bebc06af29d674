using System.Collections;

namespace SlayerCamp.Game;

/// <summary>A hand that draws a figure eight round where it stands when the hint starts: drag to move.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The hint keeps the name it was given.")]
public sealed class Tutorial_DragToMove : TutorialItem
{
    public Transform hand = null!;
    public Transform leftInfinityCenter = null!;
    public Transform rightInfinityCenter = null!;
    /// <summary>Seconds of one whole figure eight.</summary>
    public float moveTime;

    public override void Play()
    {
        base.Play();
        StartCoroutine(Move());
    }

    public override void Stop()
    {
        StopAllCoroutines();
        base.Stop();
    }

    private IEnumerator Move()
    {
        var c = Vector2.Distance(LocalPosition(leftInfinityCenter), LocalPosition(rightInfinityCenter)) / 2;
        var points = BernoulliLemniscate.GeneratePoint(new Vector3(LocalPosition(hand), 0), c);
        var timePerOnePart = moveTime / points.Length;
        while (gameObject.activeSelf)
        {
            foreach (var p in points)
            {
                MoveHand(p, timePerOnePart);
                yield return new WaitForSeconds(timePerOnePart);
            }
            yield return null;
        }
    }

    // A UI element's place in its parent is its anchored position; its transform's own position does not move it.
    private static Vector2 LocalPosition(Transform t) =>
        t.GetComponent<RectTransform>() is { } rect ? rect.anchoredPosition : new Vector2(t.localPosition.X, t.localPosition.Y);

    private void MoveHand(Vector2 to, float time)
    {
        if (hand.GetComponent<RectTransform>() is { } rect) Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, time, hand).SetEase(Ease.Linear);
        else hand.TweenLocalMove(new Vector3(to, 0), time).SetEase(Ease.Linear);
    }
}
