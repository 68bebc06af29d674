/*
 * Tests how an animator picks states and poses bones from a controller built in code. Each test
 * adds parameters, states and transitions, hands the controller to the animator that
 * AnimatedCharacter provides, moves time on with RunFor and checks the state, the arm's angle or
 * the warnings. The state added first is the one the animator starts in, so the order of the
 * AddState calls matters. Parameters are set after the controller is assigned.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class StateMachineTests : AnimatedCharacter
{
    /// <summary>
    /// xunit makes a new instance for each test, so the states and parameters of one test do not
    /// reach another.
    /// </summary>
    private readonly AnimatorController _controller = new("figure");

    [Fact]
    public void TriggerStaysSetUntilATransitionUsesItThenIsCleared()
    {
        _controller.AddTrigger("Hit");
        var idle = _controller.AddState("Idle", ArmPose("idle", 0));
        var swing = _controller.AddState("Swing", ArmPose("swing", 90, 0.5f), loop: false);
        // The trigger is set at 0 s but the exit time holds it back: still Idle at 0.4 s, Swing by
        // 0.6 s. Exit times count in clip lengths, so ExitAt(1f) on the 0.5 s swing means half a
        // second, and Idle is back before the check at 1.2 s. With the trigger used up, Idle then
        // passes its exit time without leaving.
        idle.AddTransition(swing, 0f).When("Hit", AnimatorConditionMode.Trigger).ExitAt(0.5f);
        swing.AddTransition(idle, 0f).ExitAt(1f);
        animator.controller = _controller;

        animator.SetTrigger("Hit");
        RunFor(0.4f);
        Assert.Equal("Idle", State);
        RunFor(0.2f);
        Assert.Equal("Swing", State);
        RunFor(0.6f);
        Assert.Equal("Idle", State);
        RunFor(2f);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void AClipFirstPlayedLateOffsetsFromTheRestTheBoneHadWhenTheAnimatorFirstPosed()
    {
        _controller.AddTrigger("Hit");
        var idle = _controller.AddState("Idle");
        var swing = _controller.AddState("Swing", ArmPose("swing", 90), loop: false);
        idle.AddTransition(swing, 0f).When("Hit", AnimatorConditionMode.Trigger);
        animator.controller = _controller;
        // Idle has no clip, yet these frames matter: the animator notes the arm's rest here,
        // before the arm is turned.
        RunFor(0.2f);

        // Something else turns the arm before its clip ever plays.
        arm.localRotation = Quat.Euler(new Vector3(0, 0, 30));
        animator.SetTrigger("Hit");
        RunFor(0.2f);

        Assert.Equal("Swing", State);
        // An offset from the turned arm would give 30 + 90 = 120; from the earlier rest it is 90.
        Assert.Equal(90f, ArmAngle, 2);
    }

    [Fact]
    public void ResetTriggerWithdrawsIt()
    {
        _controller.AddTrigger("Rage");
        var idle = _controller.AddState("Idle");
        idle.AddTransition(_controller.AddState("Rage"), 0f).When("Rage", AnimatorConditionMode.Trigger);
        animator.controller = _controller;
        // No time runs between setting and resetting, and the animator is off meanwhile, so no
        // transition can use the trigger before it is withdrawn.
        animator.enabled = false;
        animator.SetTrigger("Rage");
        animator.ResetTrigger("Rage");
        animator.enabled = true;
        RunFor(0.5f);
        Assert.Equal("Idle", State);
    }

    [Theory]
    [InlineData(0f, false, "Idle")]
    [InlineData(2.5f, false, "Run")]
    [InlineData(0.05f, false, "Idle")]
    [InlineData(2.5f, true, "Fixed")]
    [InlineData(0f, true, "Fixed")]
    public void FloatAndBoolConditionsPickTheState(float runSpeed, bool isFixed, string expected)
    {
        _controller.AddFloat("RunSpeed").AddBool("Fixed");
        var idle = _controller.AddState("Idle");
        var running = _controller.AddState("Run");
        var repaired = _controller.AddState("Fixed");
        // Fixed can be entered from any state and has no way out, so it wins at speed 0 and at 2.5
        // alike. Without it the speed decides: 0.05 stays below the 0.1 threshold and keeps Idle,
        // 2.5 passes it.
        _controller.AddAnyStateTransition(repaired, 0f).When("Fixed", AnimatorConditionMode.True);
        idle.AddTransition(running, 0f).When("RunSpeed", AnimatorConditionMode.Greater, 0.1f);
        running.AddTransition(idle, 0f).When("RunSpeed", AnimatorConditionMode.Less, 0.1f);
        animator.controller = _controller;
        animator.SetFloat("RunSpeed", runSpeed);
        animator.SetBool("Fixed", isFixed);
        RunFor(0.5f);
        Assert.Equal(expected, State);
        // Unlike a trigger, a float or bool keeps its value after a transition has used it.
        Assert.Equal(runSpeed, animator.GetFloat("RunSpeed"));
        Assert.Equal(isFixed, animator.GetBool("Fixed"));
    }

    [Fact]
    public void AnyStateTransitionDoesNotRestartTheStateItLeadsTo()
    {
        _controller.AddBool("Lose");
        _controller.AddState("Idle");
        var lose = _controller.AddState("Lose", new AnimationClip("lose", 2f), loop: false);
        _controller.AddAnyStateTransition(lose, 0f).When("Lose", AnimatorConditionMode.True);
        animator.controller = _controller;
        animator.SetBool("Lose", true);
        RunFor(1f);
        Assert.Equal("Lose", State);
        // One second of a 2 s clip is 0.5; re-entering Lose on each update would hold the time
        // near 0. The lower bound leaves room for the frames spent entering the state.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.5f);
    }

    [Fact]
    public void IntEqualsCondition()
    {
        _controller.AddInt("Skin");
        var idle = _controller.AddState("Idle");
        // The threshold is a float even for an int parameter. The value 1 is tried first to show
        // that only an equal value passes.
        idle.AddTransition(_controller.AddState("Masked"), 0f).When("Skin", AnimatorConditionMode.Equals, 2f);
        animator.controller = _controller;
        animator.SetInteger("Skin", 1);
        RunFor(0.1f);
        Assert.Equal("Idle", State);
        animator.SetInteger("Skin", 2);
        RunFor(0.1f);
        Assert.Equal("Masked", State);
        Assert.Equal(2, animator.GetInteger("Skin"));
    }

    [Fact]
    public void ExitTimeWithoutConditionsLeavesAtThatTime()
    {
        var swing = _controller.AddState("Swing", new AnimationClip("swing", 1f), loop: false);
        // With no condition the exit time alone decides: 0.9 s is short of the 1 s clip's end,
        // 1.05 s is past it.
        swing.AddTransition(_controller.AddState("Idle"), 0f).ExitAt(1f);
        animator.controller = _controller;
        RunFor(0.9f);
        Assert.Equal("Swing", State);
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.89f, 0.91f);
        RunFor(0.15f);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void CrossFadeBlendsThePosesOverTheTransition()
    {
        _controller.AddTrigger("Wave");
        var idle = _controller.AddState("Idle", ArmPose("idle", 0));
        idle.AddTransition(_controller.AddState("Wave", ArmPose("wave", 80)), 0.5f).When("Wave", AnimatorConditionMode.Trigger);
        animator.controller = _controller;
        RunFor(0.1f);
        animator.SetTrigger("Wave");
        RunFor(0.25f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("Wave", animator.GetNextAnimatorStateInfo(0).name);
        // Half of the 0.5 s fade has run, so the arm is about midway between 0 and 80 degrees, at
        // 40; the range allows for a few frames either way. Until the fade ends, Wave is reported
        // as the next state, not the current one.
        Assert.InRange(ArmAngle, 35f, 45f);
        RunFor(0.3f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Wave", State);
        Assert.Equal(80f, ArmAngle, 2);
    }

    [Fact]
    public void KeyedClipInterpolatesBetweenKeys()
    {
        var clip = new AnimationClip("bob", 1f)
            .AddPositionKeys("Body", (0f, new(0, 0, 0)), (1f, new(0, 2, 0)))
            .AddRotationKeys("Body/Arm", (0f, new(0, 0, 0)), (1f, new(0, 0, 60)));
        _controller.AddState("Bob", clip, loop: false);
        animator.controller = _controller;
        RunFor(0.5f);
        // Halfway between the keys: height 1 of 2, angle 30 of 60.
        Assert.Equal(1f, arm.parent!.localPosition.Y, 2);
        Assert.Equal(30f, ArmAngle, 1);
        RunFor(1f);
        // At 1.5 s a clip that does not loop holds its last key, 2; a looping one would be halfway
        // again, at 1.
        Assert.Equal(2f, arm.parent!.localPosition.Y, 4);
    }

    [Fact]
    public void DisabledAnimatorFreezes()
    {
        var clip = new AnimationClip("bob", 1f).AddPositionKeys("Body", (0f, new(0, 0, 0)), (1f, new(0, 2, 0)));
        _controller.AddState("Bob", clip);
        animator.controller = _controller;
        RunFor(0.25f);
        animator.enabled = false;
        var frozen = arm.parent!.localPosition;
        RunFor(1f);
        Assert.Equal(frozen, arm.parent!.localPosition);
        // The clip's time stops along with the pose: the second spent disabled adds nothing to the
        // 0.25 already played.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.24f, 0.26f);
        animator.enabled = true;
        RunFor(0.25f);
        // Playing resumes where it stopped: 0.25 + 0.25 = 0.5 of the clip, which puts the body at
        // height 1.
        Assert.Equal(1f, arm.parent!.localPosition.Y, 2);
    }

    [Fact]
    public void UnknownOrMistypedParametersAreIgnoredWithOneWarning()
    {
        _controller.AddFloat("RunSpeed");
        _controller.AddState("Idle");
        animator.controller = _controller;
        // Each wrong call is made twice, since the warning must come once for a name and not once
        // for a call. The bool written to the float parameter is dropped, so it still reads 0.
        animator.SetTrigger("Nope");
        animator.SetTrigger("Nope");
        animator.SetBool("RunSpeed", true);
        animator.SetBool("RunSpeed", true);
        Assert.Equal(0f, animator.GetFloat("RunSpeed"));
        Assert.Equal(1, Warnings("\"Nope\""));
        Assert.Equal(1, Warnings("\"RunSpeed\" is a Float"));
    }

    [Fact]
    public void BonePathThatLeadsNowhereIsWarnedAndLeftOut()
    {
        // One clip holds a good path and a bad one: the arm must still reach 45 degrees, and the
        // missing bone is warned about once although several frames are posed.
        var clip = ArmPose("pose", 45).AddPositionKeys("Body/Tail", (0f, new(1, 1, 1)));
        _controller.AddState("Pose", clip);
        animator.controller = _controller;
        RunFor(0.1f);
        Assert.Equal(45f, ArmAngle, 2);
        Assert.Equal(1, Warnings("\"Body/Tail\""));
    }

    [Fact]
    public void ConditionOnAnUndeclaredParameterIsRejectedAtBuildTime()
    {
        var idle = _controller.AddState("Idle");
        // An undeclared name fails while the controller is being built, before an animator has it;
        // the same mistake in a call on the animator only warns.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).When("Win", AnimatorConditionMode.Trigger));
    }
}
