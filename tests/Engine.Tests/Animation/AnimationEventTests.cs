
/*
 * Checks which script methods an animation clip's events call, when, and with what arguments. Each
 * test puts one clip into a single state, runs frames and compares the recorders' lists, which
 * also fixes the order of the calls. The other cases cover switched-off scripts and animators, and
 * events nobody receives.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationEventTests : AnimatedCharacter
{
    private void PlayLooping(AnimationClip clip)
    {
        var controller = new AnimatorController("figure");
        controller.AddState("Play", clip);
        animator.controller = controller;
    }

    [Fact]
    public void EventsFireAtTheirTimesEveryPass()
    {
        // Added out of time order on purpose: the calls must follow the events' times.
        PlayLooping(new AnimationClip("swing", 1f).AddEvent(0.25f, "LeftPoof").AddEvent(0f, "DamageOn"));
        RunFor(2.1f);
        // 2.1 seconds are 126 frames. DamageOn comes at 0, 1 and 2 seconds, LeftPoof at 0.25 and
        // 1.25, which are frames 15 and 75; its third time, 2.25, is not reached.
        Assert.Equal(new[] { "DamageOn", "LeftPoof@15", "DamageOn", "LeftPoof@75", "DamageOn" }, recorder.calls);
    }

    [Fact]
    public void EventArgumentsReachTheMatchingOverload()
    {
        // Count appears with and without a number, so the argument has to pick the overload.
        PlayLooping(new AnimationClip("talk", 1f).AddEvent(0.1f, "Say", "boo").AddEvent(0.2f, "Count", 3).AddEvent(0.3f, "Weigh", 2.5f).AddEvent(0.4f, "Count"));
        RunFor(0.5f);
        Assert.Equal(new[] { "Say boo", "Count 3", "Weigh 2.5", "Count" }, recorder.calls);
    }

    [Fact]
    public void EveryLiveScriptOfTheObjectReceivesTheEvent()
    {
        var second = figure.AddComponent<DerivedRecorder>();
        var switchedOff = figure.AddComponent<EventRecorder>();
        switchedOff.enabled = false;
        PlayLooping(new AnimationClip("swing", 1f).AddEvent(0.5f, "DamageOn").AddEvent(0.6f, "DamageOff"));
        RunFor(0.7f);
        Assert.Equal(new[] { "DamageOn" }, recorder.calls);
        Assert.Equal(new[] { "DamageOn", "DamageOff" }, second.calls);
        Assert.Empty(switchedOff.calls);
    }

    [Fact]
    public void DisabledAnimatorFiresNothing()
    {
        PlayLooping(new AnimationClip("swing", 1f).AddEvent(0.5f, "DamageOn"));
        animator.enabled = false;
        RunFor(2f);
        Assert.Empty(recorder.calls);
    }

    [Fact]
    public void EventThatSwitchesTheAnimatorOffStopsTheRest()
    {
        var stopper = figure.AddComponent<AnimatorStopper>();
        // Stop and the first DamageOn share a time, and Stop was added first. Switching off must
        // therefore hold back an event already due in the same frame as well as the later one.
        PlayLooping(new AnimationClip("swing", 1f).AddEvent(0.2f, "Stop").AddEvent(0.2f, "DamageOn").AddEvent(0.3f, "DamageOn"));
        RunFor(0.5f);
        Assert.True(stopper.stopped);
        Assert.Empty(recorder.calls);
    }

    [Fact]
    public void EventWithoutReceiverIsWarnedOnce()
    {
        PlayLooping(new AnimationClip("swing", 0.5f).AddEvent(0.1f, "RightPoof"));
        // The half-second clip passes four times, so the event comes due four times for a single
        // warning.
        RunFor(2f);
        Assert.Equal(1, Warnings("'RightPoof'"));
    }

    private sealed class AnimatorStopper : MonoBehaviour
    {
        public bool stopped;

        public void Stop()
        {
            stopped = true;
            GetComponent<Animator>()!.enabled = false;
        }
    }
}
