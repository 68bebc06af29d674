/*
 * Plays the Slayer's animator controller on a bare rig with a weapon and checks its states, its
 * timed events and the motion of its bones. Each test sets the run speed or raises a trigger, lets
 * frames pass, and then reads the current state, the event log or a bone's transform. Triggers act
 * only as frames run, so most tests first give the figure a short time to settle.
 */
namespace Game.Tests.Content;

public sealed class SlayerAnimationTests : IDisposable
{
    private readonly RiggedFigure _slayer = new(SlayerAnimations.CreateController(), withWeapon: true);

    public void Dispose() => _slayer.Dispose();

    private Animator Animator => _slayer.Animator;

    /// <summary>
    /// Run once standing and once running: the swing must return to the state that matches the run
    /// speed, which stays set throughout.
    /// </summary>
    [Theory]
    [InlineData(0f, SlayerAnimations.IdleState)]
    [InlineData(5f, SlayerAnimations.RunState)]
    public void A_swing_opens_and_closes_the_damage_window_once_inside_the_clip_then_goes_back(float runSpeed, string after)
    {
        Animator.SetFloat(SlayerAnimations.RunSpeed, runSpeed);
        _slayer.Seconds(0.5f);
        _slayer.Events.calls.Clear();
        var start = Time.time;

        Animator.SetTrigger(SlayerAnimations.Hit);
        _slayer.Seconds(1.2f);

        // Only the damage events count here, since the run raises footstep events in between.
        var damage = _slayer.Events.calls.Where(c => c.Name.StartsWith("Damage", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "DamageOn", "DamageOff" }, damage.Select(c => c.Name));
        // The window opens at least 0.05 s after the trigger and stays open for at least 0.05 s.
        Assert.InRange(damage[0].Time - start, 0.05f, damage[1].Time - start - 0.05f);
        // The window must close 0.05 s or more before the clip ends; the two extra frames, about
        // 0.033 s, allow for the delay between raising the trigger and the clip starting.
        Assert.InRange(damage[1].Time - start, 0f, SlayerAnimations.SwingLength + 2f / 60f - 0.05f);
        Assert.Equal(after, _slayer.State);
    }

    [Fact]
    public void The_blade_tip_comes_down_from_behind_to_the_front_during_the_damage_window()
    {
        var grip = _slayer.Bone(HumanoidRig.Weapon);
        var at = new Dictionary<string, Vector3>();
        _slayer.Seconds(0.3f);

        Animator.SetTrigger(SlayerAnimations.Hit);
        for (var frame = 0; frame < 60; frame++)
        {
            // The count before the frame lets Skip(heard) pick out just the events that this frame
            // added.
            var heard = _slayer.Events.calls.Count;
            _slayer.Run.Frame();
            // The pose written in the frame the event fired.
            foreach (var (name, _) in _slayer.Events.calls.Skip(heard)) at[name] = grip.TransformPoint(new Vector3(0f, -0.9f, 0f));
        }

        // The lookup throws if either event was not heard within the 60 frames, so a missing event
        // fails the test too.
        var (open, closed) = (at["DamageOn"], at["DamageOff"]);
        Assert.True(open.Y > closed.Y + 0.4f && open.Z < 0f && closed.Z > 0.5f, $"blade tip at {open} when the window opens, at {closed} when it closes");
    }

    /// <summary>
    /// The second hit comes 0.3 s after the first. The exact event list shows that it neither cuts
    /// the first swing off, which would lose a DamageOff, nor gets dropped, which would leave only
    /// one pair.
    /// </summary>
    [Fact]
    public void A_hit_during_a_swing_lets_it_finish_then_swings_again()
    {
        _slayer.Seconds(0.3f);
        Animator.SetTrigger(SlayerAnimations.Hit);
        _slayer.Seconds(0.3f);
        Animator.SetTrigger(SlayerAnimations.Hit);
        _slayer.Seconds(2f);

        Assert.Equal(new[] { "DamageOn", "DamageOff", "DamageOn", "DamageOff" }, _slayer.Events.Names);
        Assert.Equal(SlayerAnimations.IdleState, _slayer.State);
    }

    [Theory]
    [InlineData(SlayerAnimations.Win, SlayerAnimations.WinState)]
    [InlineData(SlayerAnimations.Lose, SlayerAnimations.LoseState)]
    [InlineData(SlayerAnimations.Rage, SlayerAnimations.RageState)]
    public void A_trigger_mid_swing_waits_for_the_damage_window_to_close(string trigger, string state)
    {
        // Starts as true so that the test also fails if DamageOff never fires.
        var leavingAtClose = true;
        // Samples the animator at the very moment the window closes; other events leave the value
        // as it was.
        _slayer.Events.onEvent = name => leavingAtClose = name == "DamageOff" ? Animator.IsInTransition(0) : leavingAtClose;
        _slayer.Seconds(0.3f);
        Animator.SetTrigger(SlayerAnimations.Hit);
        // The trigger under test is raised 0.25 s into the swing, and the single DamageOn and
        // DamageOff pair below shows that the window still ran its full course.
        _slayer.Seconds(0.25f);
        Animator.SetTrigger(trigger);

        _slayer.UntilSettledIn(state);
        Assert.False(leavingAtClose, "the swing was already fading out when its damage window closed");
        Assert.Equal(new[] { "DamageOn", "DamageOff" }, _slayer.Events.Names);
    }

    [Theory]
    [InlineData(SlayerAnimations.Win, SlayerAnimations.WinState)]
    [InlineData(SlayerAnimations.Lose, SlayerAnimations.LoseState)]
    public void Win_and_lose_are_final(string trigger, string state)
    {
        Animator.SetFloat(SlayerAnimations.RunSpeed, 5f);
        _slayer.Seconds(0.5f);
        Animator.SetTrigger(trigger);
        _slayer.UntilSettledIn(state);

        // Raises every trigger in turn, the one that led here included, and gives each half a
        // second to pull the figure out of its final state. The run speed then drops to zero,
        // since a speed change could also cause a transition.
        foreach (var later in new[] { SlayerAnimations.Hit, SlayerAnimations.Rage, SlayerAnimations.Win, SlayerAnimations.Lose })
        {
            Animator.SetTrigger(later);
            _slayer.Seconds(0.5f);
        }
        Animator.SetFloat(SlayerAnimations.RunSpeed, 0f);
        _slayer.Seconds(2f);

        Assert.Equal(state, _slayer.State);
        Assert.DoesNotContain("DamageOn", _slayer.Events.Names);
    }

    /// <summary>
    /// The same trigger leads to a different rage state depending on whether the figure stands or
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(0f, SlayerAnimations.RageState, SlayerAnimations.IdleState)]
    [InlineData(5f, SlayerAnimations.RunRageState, SlayerAnimations.RunState)]
    public void Rage_plays_once_on_the_legs_it_finds_then_goes_back(float runSpeed, string rage, string after)
    {
        Animator.SetFloat(SlayerAnimations.RunSpeed, runSpeed);
        _slayer.Seconds(0.5f);
        Animator.SetTrigger(SlayerAnimations.Rage);
        _slayer.UntilSettledIn(rage);

        _slayer.UntilSettledIn(after, SlayerAnimations.RageLength + 0.5f);
        // One more second in the following state shows that the rage does not start again.
        _slayer.Seconds(1f);
        Assert.Equal(after, _slayer.State);
    }

    [Fact]
    public void Running_and_stopping_follow_the_run_speed()
    {
        // A speed of 0.05 is above zero but must still count as standing.
        Animator.SetFloat(SlayerAnimations.RunSpeed, 0.05f);
        _slayer.Seconds(0.5f);
        Assert.Equal(SlayerAnimations.IdleState, _slayer.State);

        Animator.SetFloat(SlayerAnimations.RunSpeed, 4f);
        _slayer.UntilSettledIn(SlayerAnimations.RunState, 0.5f);

        Animator.SetFloat(SlayerAnimations.RunSpeed, 0f);
        _slayer.UntilSettledIn(SlayerAnimations.IdleState, 0.5f);
    }

    [Fact]
    public void Footsteps_alternate_and_each_fires_as_its_own_foot_is_ahead()
    {
        var footL = _slayer.Bone(HumanoidRig.FootL);
        var footR = _slayer.Bone(HumanoidRig.FootR);
        var lead = new List<(string, float)>();
        // Records how far the left foot is ahead along Z as each event fires; a negative value
        // means the right foot leads.
        _slayer.Events.onEvent = name => lead.Add((name, footL.position.Z - footR.position.Z));
        Animator.SetFloat(SlayerAnimations.RunSpeed, 5f);
        _slayer.Seconds(0.5f);
        // Drops the steps taken while getting up to speed, when the stride is not yet steady.
        lead.Clear();

        _slayer.Seconds(3f);

        // About ten steps in 3 s, one every 0.3 s, with one either way depending on where in the
        // stride the count begins.
        Assert.InRange(lead.Count, 9, 11);
        for (var i = 0; i < lead.Count; i++)
        {
            var (name, leftAhead) = lead[i];
            if (i > 0) Assert.NotEqual(lead[i - 1].Item1, name);
            if (name == "LeftPoof") Assert.True(leftAhead > 0.3f, $"left foot only {leftAhead} ahead at LeftPoof");
            else Assert.True(leftAhead < -0.3f, $"right foot only {-leftAhead} ahead at RightPoof");
        }
    }

    [Fact]
    public void The_run_moves_the_limbs()
    {
        var legL = _slayer.Bone(HumanoidRig.LegL);
        var armR = _slayer.Bone(HumanoidRig.ArmR);
        Animator.SetFloat(SlayerAnimations.RunSpeed, 5f);
        _slayer.UntilSettledIn(SlayerAnimations.RunState);
        var legBefore = legL.localRotation;
        var armBefore = armR.localRotation;

        // Half a cycle takes a limb to the other side of its swing; a whole cycle would bring it
        // back to the same pose and show no turn.
        _slayer.Seconds(SlayerClips.Stride.Cycle / 2f);

        Assert.True(Quat.Angle(legBefore, legL.localRotation) > 20f);
        Assert.True(Quat.Angle(armBefore, armR.localRotation) > 20f);
    }

    [Fact]
    public void Every_state_plays_with_every_bone_and_event_found()
    {
        // Holds the given speed and leaves 1.5 s for the triggered state to play before the next
        // call.
        void Play(string trigger, float runSpeed)
        {
            Animator.SetFloat(SlayerAnimations.RunSpeed, runSpeed);
            Animator.SetTrigger(trigger);
            _slayer.Seconds(1.5f);
        }
        Play(SlayerAnimations.Hit, 0f);
        Play(SlayerAnimations.Hit, 5f);
        Play(SlayerAnimations.Rage, 5f);
        Play(SlayerAnimations.Rage, 0f);
        // Win comes last because no later trigger leaves it.
        Play(SlayerAnimations.Win, 0f);

        Assert.DoesNotContain(_slayer.Log, l => l.Level != LogLevel.Info);
    }
}
