/*
 * Plays the survivor's animator controller on a bare rig without a weapon and checks how repair,
 * hits, low health and traps move it between states. Tests set the run speed, the low health flag
 * and triggers, then use UntilSettledIn to wait for a state and StaysIn to show that it holds. The
 * time limits are part of the checks: a transition that comes too late fails.
 */
namespace Game.Tests.Content;

public sealed class SurvivorAnimationTests : IDisposable
{
    private readonly RiggedFigure _survivor = new(SurvivorAnimations.CreateController(), withWeapon: false);

    public void Dispose() => _survivor.Dispose();

    private Animator Animator => _survivor.Animator;

    private void Speed(float runSpeed) => Animator.SetFloat(SurvivorAnimations.RunSpeed, runSpeed);

    private void Trigger(string name) => Animator.SetTrigger(name);

    /// <summary>Runs for a while and checks the survivor stayed in <paramref name="state"/> throughout.</summary>
    private void StaysIn(string state, float seconds)
    {
        // Seconds become whole frames at 60 per second, so 0.5 s gives 30 checks. The figure must
        // already be in the state, as the first check comes after one frame.
        for (var frames = (int)(seconds * 60f); frames > 0; frames--)
        {
            _survivor.Run.Frame();
            Assert.Equal(state, _survivor.State);
        }
    }

    [Fact]
    public void Fix_starts_on_start_fix_and_ends_on_stop_fix()
    {
        _survivor.Seconds(0.3f);
        Trigger(SurvivorAnimations.StartFix);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState, 0.5f);
        StaysIn(SurvivorAnimations.FixState, 1f);

        Trigger(SurvivorAnimations.StopFix);
        _survivor.UntilSettledIn(SurvivorAnimations.IdleState, 0.5f);
    }

    /// <summary>
    /// The start trigger is raised once, while running. It must wait through the half second of
    /// running and still take effect when the speed falls to zero.
    /// </summary>
    [Fact]
    public void A_survivor_arriving_at_speed_runs_until_it_stops_then_fixes()
    {
        Speed(3.5f);
        _survivor.UntilSettledIn(SurvivorAnimations.RunState);
        Trigger(SurvivorAnimations.StartFix);
        StaysIn(SurvivorAnimations.RunState, 0.5f);

        Speed(0f);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState, 0.5f);
    }

    [Theory]
    [InlineData(SurvivorAnimations.RunState, false)]
    [InlineData(SurvivorAnimations.LimpState, true)]
    public void Getting_up_to_speed_leaves_the_repair(string moving, bool hurt)
    {
        Animator.SetBool(SurvivorAnimations.LowHealth, hurt);
        Trigger(SurvivorAnimations.StartFix);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState);

        // A slow 0.6 must not break off the repair, while 3 must; the low health flag then decides
        // between run and limp.
        Speed(0.6f);
        StaysIn(SurvivorAnimations.FixState, 0.5f);
        Speed(3f);
        _survivor.UntilSettledIn(moving, 0.5f);
    }

    // A "stopFix" with nothing to stop, left from walking through a machine or being knocked out of one.
    [Theory]
    [InlineData("walked through a repaired machine")]
    [InlineData("knocked out of the repair")]
    public void A_stale_stop_fix_does_not_cut_the_next_repair_short(string story)
    {
        // The text is both the label of the case and the switch for this extra step; the other
        // story goes straight to the run.
        if (story == "knocked out of the repair")
        {
            Trigger(SurvivorAnimations.StartFix);
            _survivor.UntilSettledIn(SurvivorAnimations.FixState);
            Trigger(SurvivorAnimations.Hit);
            // Only 0.1 s passes, so the run and the stop trigger below arrive just after the hit.
            _survivor.Seconds(0.1f);
        }
        Speed(3f);
        // Raised while no repair is playing. If it stayed pending, it would end the next repair as
        // soon as that began.
        Trigger(SurvivorAnimations.StopFix);
        _survivor.Seconds(1f);
        Speed(0f);
        _survivor.Seconds(0.5f);

        Trigger(SurvivorAnimations.StartFix);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState);
        // Two seconds, or 120 frames, leave time for a leftover stop trigger to show itself.
        StaysIn(SurvivorAnimations.FixState, 2f);
    }

    [Fact]
    public void A_hit_during_a_repair_flinches_and_goes_back_to_work()
    {
        Trigger(SurvivorAnimations.StartFix);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState);

        Trigger(SurvivorAnimations.Hit);
        // A hit during a repair has its own flinch state, apart from the one used when standing or
        // moving, and leads back to the repair without a new start trigger.
        _survivor.UntilSettledIn(SurvivorAnimations.FixHitState, 0.2f);
        _survivor.UntilSettledIn(SurvivorAnimations.FixState, 0.5f);
    }

    [Theory]
    [InlineData(0f, false, SurvivorAnimations.IdleState)]
    [InlineData(3f, false, SurvivorAnimations.RunState)]
    [InlineData(3f, true, SurvivorAnimations.LimpState)]
    public void A_hit_flinches_briefly_then_carries_on(float runSpeed, bool hurt, string after)
    {
        Speed(runSpeed);
        Animator.SetBool(SurvivorAnimations.LowHealth, hurt);
        _survivor.Seconds(0.5f);

        Trigger(SurvivorAnimations.Hit);
        _survivor.UntilSettledIn(SurvivorAnimations.HitState, 0.2f);
        // The flinch may last its own length plus 0.2 s for the fades before the earlier state
        // must be back.
        _survivor.UntilSettledIn(after, SurvivorAnimations.HitLength + 0.2f);
    }

    [Fact]
    public void Low_health_turns_the_run_into_a_limp()
    {
        Speed(3f);
        _survivor.UntilSettledIn(SurvivorAnimations.RunState);

        Animator.SetBool(SurvivorAnimations.LowHealth, true);
        _survivor.UntilSettledIn(SurvivorAnimations.LimpState, 0.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_trapped_survivor_struggles_for_good(float runSpeed)
    {
        Speed(runSpeed);
        _survivor.Seconds(0.5f);
        // Both triggers are raised before the same frame, so the trap has to win over the flinch.
        Trigger(SurvivorAnimations.Hit);
        Trigger(SurvivorAnimations.InTrap);
        _survivor.UntilSettledIn(SurvivorAnimations.TrappedState, 0.3f);

        Trigger(SurvivorAnimations.Hit);
        Trigger(SurvivorAnimations.StartFix);
        // Flips the speed: 0 becomes 3 and 3 becomes 0, so both starting up and stopping are tried
        // against the trap.
        Speed(3f - runSpeed);
        StaysIn(SurvivorAnimations.TrappedState, 2f);
    }

    [Theory]
    [InlineData(SurvivorAnimations.RunState, 3f, false, HumanoidRig.LegL)]
    [InlineData(SurvivorAnimations.LimpState, 3f, true, HumanoidRig.LegL)]
    [InlineData(SurvivorAnimations.FixState, 0f, false, HumanoidRig.ArmR)]
    [InlineData(SurvivorAnimations.TrappedState, 0f, false, HumanoidRig.Spine)]
    public void Looping_states_keep_the_body_moving(string state, float runSpeed, bool hurt, string bone)
    {
        Speed(runSpeed);
        Animator.SetBool(SurvivorAnimations.LowHealth, hurt);
        // Run and limp follow from the speed and flag set above; only these two states need a
        // trigger.
        if (state == SurvivorAnimations.FixState) Trigger(SurvivorAnimations.StartFix);
        if (state == SurvivorAnimations.TrappedState) Trigger(SurvivorAnimations.InTrap);
        _survivor.UntilSettledIn(state);
        var transform = _survivor.Bone(bone);

        var turns = new List<Quaternion>();
        for (var i = 0; i < 30; i++)
        {
            _survivor.Run.Frame();
            turns.Add(transform.localRotation);
        }

        // Each pose is compared with the first one, not with its neighbour, since the turn within
        // a single frame may be small even when the limb swings widely.
        var widest = turns.Max(q => Quat.Angle(turns[0], q));
        Assert.True(widest > 8f, $"{bone} turned at most {widest}° in half a second of {state}");
    }

    [Fact]
    public void Every_state_plays_with_every_bone_found()
    {
        // Goes through run, hit, limp, repair and the flinch during repair. The trap comes last
        // because the figure does not leave it.
        Speed(3f);
        _survivor.Seconds(0.5f);
        Trigger(SurvivorAnimations.Hit);
        Animator.SetBool(SurvivorAnimations.LowHealth, true);
        _survivor.Seconds(0.5f);
        Speed(0f);
        Trigger(SurvivorAnimations.StartFix);
        _survivor.Seconds(0.5f);
        Trigger(SurvivorAnimations.Hit);
        _survivor.Seconds(0.5f);
        Trigger(SurvivorAnimations.InTrap);
        _survivor.Seconds(0.5f);

        Assert.DoesNotContain(_survivor.Log, l => l.Level != LogLevel.Info);
    }
}
