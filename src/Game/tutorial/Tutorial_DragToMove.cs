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
        var c = Vector3.Distance(leftInfinityCenter.localPosition, rightInfinityCenter.localPosition) / 2;
        var points = BernoulliLemniscate.GeneratePoint(hand.localPosition, c);
        var timePerOnePart = moveTime / points.Length;
        while (gameObject.activeSelf)
        {
            foreach (var p in points)
            {
                hand.TweenLocalMove(new Vector3(p.X, p.Y, 0), timePerOnePart).SetEase(Ease.Linear);
                yield return new WaitForSeconds(timePerOnePart);
            }
            yield return null;
        }
    }
}
