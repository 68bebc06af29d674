
/*
 * Pins when a tween writes its value and when it ends, covering easing, delay, loops, relative
 * ends, kills, completion callbacks and pauses. Most tests start a tween on the inherited value,
 * step the world at 1/60 s with RunFor and compare against a hand-worked number. TweenStarter
 * instead starts its tween from inside a script, to fix where tweens are stepped within a frame.
 */
namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : TweenWorld
{
    [Fact]
    public void FirstValueComesInTheFirstFrameAfterCreation()
    {
        // 60 units in 1 s is one unit per frame, so the numbers show that creation writes nothing
        // and the first frame already takes a full step.
        TweenValue(60f, 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, value);
        run.Frame();
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void TweenStartedInUpdateShowsItsFirstValueBeforeLateUpdate()
    {
        // The tween is created in Update and must have moved by LateUpdate of the same frame, so
        // tweens have to be stepped between the two.
        var starter = new GameObject("starter").AddComponent<TweenStarter>();
        run.Frame();
        Assert.Equal(1f, starter.seenInLateUpdate, 3);
    }

    private sealed class TweenStarter : MonoBehaviour
    {
        public float value;
        /// <summary>
        /// Starts at -1 so that a LateUpdate that never ran cannot be mistaken for a tween still at
        /// 0.
        /// </summary>
        public float seenInLateUpdate = -1f;

        protected override void Update()
        {
            // The frame check keeps later updates from starting further tweens on the same value.
            if (Time.frameCount == 1) Tweens.To(() => value, v => value = v, 60f, 1f, this).SetEase(Ease.Linear);
        }

        protected override void LateUpdate() => seenInLateUpdate = value;
    }

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.InOutSine, 5f)]
    public void HalfWayValueFollowsTheEase(Ease ease, float expected)
    {
        TweenValue(10f, 1f).SetEase(ease);
        RunFor(0.5f);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void DefaultEaseIsOutQuad() => Assert.Equal(Ease.OutQuad, TweenValue(1f, 1f).Ease);

    [Fact]
    public void EndsExactlyOnTheEndValueAndCompletesOnce()
    {
        var completed = 0;
        var tween = TweenValue(10f, 0.5f).OnComplete(() => completed++);
        RunFor(0.5f);
        // Compared without a tolerance, because the last step must land on the end value itself
        // rather than on a rounded result near it.
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
        // Runs on past the end to catch a second completion call.
        RunFor(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void DelayHoldsTheTweenAndTheStartValueIsReadAfterIt()
    {
        TweenValue(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        RunFor(0.25f);
        Assert.Equal(0f, value);
        // Changed while the delay still runs. The start is read when the delay ends, so half a
        // second later the value is 4 + (10 - 4) × 0.5 = 7; a start read at creation would give 5.
        value = 4f;
        RunFor(0.25f + 0.5f);
        Assert.Equal(7f, value, 3);
    }

    /// <summary>
    /// At 1.25 s the second pass is a quarter done: Restart is at 2.5, Yoyo has come back from 10
    /// to 7.5, and Incremental has gone on from 10 to 12.5. At 3 s both passes are over and the
    /// value rests where the second one ended.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 3f, 0f)]
    [InlineData(LoopType.Incremental, 3f, 20f)]
    public void LoopsReplayTheTween(LoopType loopType, float seconds, float expected)
    {
        var completed = 0;
        TweenValue(10f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType).OnComplete(() => completed++);
        RunFor(seconds);
        Assert.Equal(expected, value, 3);
        // Completion belongs to the whole run of two 1 s passes, so nothing is counted at the end
        // of the first pass.
        Assert.Equal(seconds >= 2f ? 1 : 0, completed);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        // Loops of -1 have no end. The 5 s below cover about 50 passes, and a completion call in
        // any of them would throw.
        var tween = TweenValue(10f, 0.1f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException("completed"));
        RunFor(5f);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void RelativeEndIsAChangeFromTheStart()
    {
        value = 3f;
        TweenValue(2f, 0.5f).SetRelative();
        RunFor(0.5f);
        // The end is the start plus the change, 3 + 2 = 5, not the 2 that was passed in.
        Assert.Equal(5f, value);
    }

    [Fact]
    public void KillStopsWithoutCallbackAndKillCompleteJumpsToTheEnd()
    {
        var calls = new List<string>();
        var stopped = TweenValue(10f, 1f).OnComplete(() => calls.Add("stopped"));
        float other = 0f;
        var finished = Tweens.To(() => other, v => other = v, 8f, 1f).OnComplete(() => calls.Add("finished"));
        RunFor(0.25f);
        var frozen = value;
        stopped.Kill();
        finished.Kill(complete: true);
        // Runs past the normal end of both tweens, so a killed tween that still moved or called
        // back would show.
        RunFor(1f);
        Assert.Equal(frozen, value);
        Assert.Equal(8f, other);
        Assert.Equal(new[] { "finished" }, calls);
        Assert.False(stopped.IsActive);
    }

    [Fact]
    public void CompletionCallbackCanStartTheNextTween()
    {
        // The first tween ends on 1 at 0.5 s and its callback starts the second, which is half
        // done at 0.75 s: 1 + (3 - 1) × 0.5 = 2.
        TweenValue(1f, 0.5f).OnComplete(() => TweenValue(3f, 0.5f).SetEase(Ease.Linear));
        RunFor(0.75f);
        Assert.Equal(2f, value, 3);
    }

    [Fact]
    public void PausedTweenHoldsItsTime()
    {
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear);
        RunFor(0.25f);
        tween.Pause();
        // The paused second must not count: the value stays at 2.5, and another quarter second
        // after Play brings it to 5.
        RunFor(1f);
        Assert.Equal(2.5f, value, 3);
        tween.Play();
        RunFor(0.25f);
        Assert.Equal(5f, value, 3);
    }
}
