/*
 * Checks restarting tweens that have finished, were killed or are still running. The tests drive
 * the value shared through the base class, call Restart with or without a new end, and compare the
 * value after further time.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenRestartTests : TweenWorld
{
    public enum Before { Finished, KilledThisFrame, Running }

    /// <summary>However it stood, a restarted tween reads its start afresh and runs one pass at its own pace, once.</summary>
    [Theory]
    [InlineData(Before.Finished)]
    [InlineData(Before.KilledThisFrame)]
    [InlineData(Before.Running)]
    public void ARestartedTweenRunsAgainFromWhereTheValueStands(Before before)
    {
        var completed = 0;
        var tween = TweenValue(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        RunFor(before == Before.Finished ? 1f : 0.25f);
        // No frame passes between the kill and the restart.
        if (before == Before.KilledThisFrame) tween.Kill();
        var start = value;

        tween.Restart();
        RunFor(0.25f);

        // Half the duration has passed, so the value is halfway from its new start: from 5 it
        // reaches 7.5. Keeping the old start would show here.
        Assert.Equal(start + (10f - start) / 2f, value, 3);
        RunFor(0.5f);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
        // An interrupted pass never completes, so just the finished case counts two.
        Assert.Equal(before == Before.Finished ? 2 : 1, completed);
        Assert.Equal(0, world.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void ARestartTowardsANewEndEndsThereAndKillByTargetStillFindsIt()
    {
        var target = new object();
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.5f, target);
        RunFor(1f);

        tween.Restart(4f);
        RunFor(1f);
        Assert.Equal(4f, value);

        tween.Restart(-2f);
        run.Frame();
        // The target given at creation must survive both restarts for this to find the tween.
        Assert.Equal(1, Tweens.Kill(target));
        var held = value;
        RunFor(1f);
        Assert.Equal(held, value);
    }

    [Fact]
    public void AnEndOfAnotherTypeOrASequenceIsRefused()
    {
        var tween = TweenValue(10f, 0.5f);
        Assert.Throws<ArgumentException>(() => tween.Restart(new Vector3(1f, 2f, 3f)));
        var sequence = Tweens.Sequence().Append(TweenValue(1f, 0.5f));
        Assert.Throws<InvalidOperationException>(() => sequence.Restart());
    }
}
