namespace SlayerCamp.Game;

/// <summary>
/// The survivors' animation controller. Parameters: float "RunSpeed", bool "LowHealth", triggers "Hit",
/// "inTrap", "startFix", "stopFix". A hurt survivor ("LowHealth") limps instead of running. "startFix" is
/// acted on once the survivor has come to a stop (it enters the machine's volume still running); a
/// "stopFix" left over from walking through a machine is dropped rather than cutting the next repair short.
/// A hit during a repair flinches in the crouch and goes back to work. "inTrap" is final.
/// </summary>
public static class SurvivorAnimations
{
    public const string RunSpeed = "RunSpeed";
    public const string Hit = "Hit";
    public const string LowHealth = "LowHealth";
    public const string InTrap = "inTrap";
    public const string StartFix = "startFix";
    public const string StopFix = "stopFix";

    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string LimpState = "Limp";
    public const string HitState = "Hit";
    public const string FixState = "Fix";
    public const string FixHitState = "FixHit";
    public const string TrappedState = "Trapped";

    /// <summary>"RunSpeed" above this runs, below it stands.</summary>
    public const float MovingSpeed = 0.2f;

    /// <summary>"RunSpeed" that takes a survivor away from a repair: above the shuffle of a crowd at one machine.</summary>
    public const float LeaveFixSpeed = 1f;

    public const float HitLength = 0.3f;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Survivor")
            .AddFloat(RunSpeed).AddTrigger(Hit).AddBool(LowHealth).AddTrigger(InTrap).AddTrigger(StartFix).AddTrigger(StopFix);
        var idle = controller.AddState(IdleState, SurvivorClips.Idle());
        var run = controller.AddState(RunState, SurvivorClips.Run());
        var limp = controller.AddState(LimpState, SurvivorClips.Limp());
        var hit = controller.AddState(HitState, SurvivorClips.Hit(), loop: false);
        var fix = controller.AddState(FixState, SurvivorClips.Fix());
        var fixHit = controller.AddState(FixHitState, SurvivorClips.FixHit(), loop: false);
        var trapped = controller.AddState(TrappedState, SurvivorClips.Trapped());
        var moving = new Moving(run, limp);

        controller.AddAnyStateTransition(trapped, 0.1f).When(InTrap, AnimatorConditionMode.Trigger);

        StateLink.Add(idle, hit, 0.05f, null, Hit);
        Settle(idle, fix, idle, null, stopping: false);
        moving.From(idle, 0.15f, MovingSpeed, null);

        foreach (var runner in new[] { run, limp })
        {
            StateLink.Add(runner, hit, 0.05f, null, Hit);
            Settle(runner, fix, idle, null, stopping: true);
        }
        run.AddTransition(limp, 0.25f).When(LowHealth, AnimatorConditionMode.True);
        limp.AddTransition(run, 0.25f).When(LowHealth, AnimatorConditionMode.False);

        const float flinched = 0.8f;
        StateLink.Add(hit, hit, 0.05f, null, Hit);
        moving.From(hit, 0.1f, MovingSpeed, flinched);
        Settle(hit, fix, idle, flinched, stopping: false);

        StateLink.Add(fix, fixHit, 0.05f, null, Hit);
        moving.From(fix, 0.2f, MovingSpeed, null, StopFix);
        StateLink.Add(fix, idle, 0.2f, null, StopFix);
        moving.From(fix, 0.2f, LeaveFixSpeed, null);

        StateLink.Add(fixHit, fixHit, 0.05f, null, Hit);
        StateLink.Add(fixHit, fix, 0.1f, flinched);
        return controller;
    }

    // Coming to rest: at a machine if "startFix" waits (taking a stale "stopFix" with it), else standing,
    // dropping a "stopFix" that has nothing to stop.
    private static void Settle(AnimatorState from, AnimatorState fix, AnimatorState idle, float? exitTime, bool stopping)
    {
        var links = new List<AnimatorTransition>
        {
            StateLink.Add(from, fix, 0.25f, exitTime, StartFix, StopFix),
            StateLink.Add(from, fix, 0.25f, exitTime, StartFix),
            StateLink.Add(from, idle, 0.15f, exitTime, StopFix),
        };
        if (from != idle) links.Add(StateLink.Add(from, idle, 0.15f, exitTime));
        if (stopping)
            foreach (var link in links) link.When(RunSpeed, AnimatorConditionMode.Less, MovingSpeed);
    }

    /// <summary>Where a survivor on the move goes: the limp once hurt, else the run.</summary>
    private sealed record Moving(AnimatorState Run, AnimatorState Limp)
    {
        public void From(AnimatorState from, float fade, float speed, float? exitTime, params string[] triggers)
        {
            StateLink.Add(from, Limp, fade, exitTime, triggers)
                .When(RunSpeed, AnimatorConditionMode.Greater, speed).When(LowHealth, AnimatorConditionMode.True);
            StateLink.Add(from, Run, fade, exitTime, triggers).When(RunSpeed, AnimatorConditionMode.Greater, speed);
        }
    }
}
