
/*
 * Exercises tween sequences: appended steps run in order, joined and inserted ones overlap, and
 * loops and kills act on the sequence as a whole. The tests build a sequence, advance game time
 * with RunFor and compare the driven values with hand-worked ones. Callbacks leave their trace in
 * _calls or in a local variable.
 */
namespace Engine.Tests.Tweening;

public sealed class SequenceTests : TweenWorld
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Linear easing keeps each expected value a simple proportion of the elapsed time.
    /// </summary>
    private Tween Linear(float end, float duration) => TweenValue(end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendedTweensRunOneAfterTheOtherEachFromWhereTheLastEnded()
    {
        Tweens.Sequence().Append(Linear(1f, 1f)).Append(Linear(3f, 1f)).OnComplete(() => _calls.Add("done"));
        RunFor(0.5f);
        Assert.Equal(0.5f, value, 3);
        RunFor(1f);
        // At 1.5 s the second tween is half done and started from the 1 left by the first: 1 + (3
        // - 1) × 0.5 = 2.
        Assert.Equal(2f, value, 3);
        RunFor(1f);
        Assert.Equal(3f, value);
        Assert.Equal(new[] { "done" }, _calls);
    }

    [Fact]
    public void InsertedTweenWaitsForItsTimeAndJoinedTweenRunsAlongside()
    {
        float scale = 1f, alpha = 0f;
        Tweens.Sequence()
            .Append(Linear(2f, 1f))
            .Join(Tweens.To(() => alpha, v => alpha = v, 1f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, Tweens.To(() => scale, v => scale = v, 2f, 1f).SetEase(Ease.Linear));
        RunFor(0.25f);
        Assert.Equal(1f, scale);
        Assert.Equal(0.25f, alpha, 3);
        RunFor(0.75f);
        // At 1 s the tween inserted at 0.5 s is half done: 1 + (2 - 1) × 0.5 = 1.5.
        Assert.Equal(1.5f, scale, 3);
        Assert.Equal(2f, value);
        // An outside write must not shift the result; a tween that only added steps to the current
        // value would end on 1.5 instead of 2.
        scale = 1f;
        RunFor(0.5f);
        Assert.Equal(2f, scale);
    }

    [Fact]
    public void CallbackAfterAnIntervalFiresAtItsTime()
    {
        var firedAt = -1;
        Tweens.Sequence().Append(Linear(1f, 0.5f)).AppendInterval(0.5f).AppendCallback(() => firedAt = Time.frameCount);
        RunFor(0.95f);
        Assert.Equal(-1, firedAt);
        RunFor(0.1f);
        // The 0.5 s tween and 0.5 s interval make 1 s, or 60 frames, with one frame of slack for
        // rounding.
        Assert.InRange(firedAt, 59, 61);
    }

    [Fact]
    public void RestartingSequenceRewindsItsStepsEveryPass()
    {
        var passes = 0;
        Tweens.Sequence().Append(Linear(1f, 1f)).Append(Linear(2f, 1f)).AppendCallback(() => passes++).SetLoops(3);
        RunFor(2.5f);
        // 2.5 s is half a second into the second 2 s pass, so the first step has been rewound to 0
        // and is half done again.
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(1, passes);
        RunFor(3.5f);
        Assert.Equal(3, passes);
        Assert.Equal(2f, value);
    }

    [Fact]
    public void YoyoSequenceComesBackThroughItsSteps()
    {
        Tweens.Sequence().Append(Linear(1f, 1f)).Append(Linear(2f, 1f)).SetLoops(2, LoopType.Yoyo);
        RunFor(2.5f);
        // The backward pass starts at 2 s, so after half a second the second step is half undone,
        // from 2 to 1.5; the first step is then undone from 1 to 0.
        Assert.Equal(1.5f, value, 3);
        RunFor(1f);
        Assert.Equal(0.5f, value, 3);
        RunFor(1f);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void KilledSequenceStopsItsSteps()
    {
        // Passing this as the target lets Kill find the sequence; the count of 1 shows that the
        // nested tween is not counted separately.
        var sequence = Tweens.Sequence(this).Append(Linear(1f, 1f)).AppendCallback(() => _calls.Add("end"));
        RunFor(0.5f);
        Assert.Equal(1, Tweens.Kill(this));
        RunFor(1f);
        Assert.Equal(0.5f, value, 3);
        Assert.Empty(_calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void KillWithCompletePlaysTheRestAtOnce()
    {
        var sequence = Tweens.Sequence().Append(Linear(1f, 1f)).AppendCallback(() => _calls.Add("end")).Append(Linear(4f, 1f));
        RunFor(0.5f);
        sequence.Kill(complete: true);
        // No frame runs between the kill and this check, so the callback and the second tween must
        // have been played inside Kill.
        Assert.Equal(4f, value);
        Assert.Equal(new[] { "end" }, _calls);
    }
}
