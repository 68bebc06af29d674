namespace SlayerCamp.Game;

/// <summary>
/// The Slayer's animation controller. Parameters: float "RunSpeed", triggers "Rage", "Hit", "Win", "Lose".
/// The swing ("Hit") and the rage each have a standing and a running take, picked by "RunSpeed" when they
/// start. A swing always plays to its end and fires `DamageOn` then `DamageOff` once; a "Hit" that comes
/// during a swing waits for it to end, and "Rage", "Win" and "Lose" wait until its damage window has closed.
/// "Win" and "Lose" are final. Every clip poses every bone, the weapon pivot included.
/// </summary>
public static class SlayerAnimations
{
    public const string RunSpeed = "RunSpeed";
    public const string Rage = "Rage";
    public const string Hit = "Hit";
    public const string Win = "Win";
    public const string Lose = "Lose";

    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string HitState = "Hit";
    public const string RunHitState = "RunHit";
    public const string RageState = "Rage";
    public const string RunRageState = "RunRage";
    public const string WinState = "Win";
    public const string LoseState = "Lose";

    /// <summary>Animation events: footsteps of every running clip, and the damage window of the swing.</summary>
    public const string LeftPoof = "LeftPoof";
    public const string RightPoof = "RightPoof";
    public const string DamageOn = "DamageOn";
    public const string DamageOff = "DamageOff";

    /// <summary>"RunSpeed" above this runs, below it stands.</summary>
    public const float MovingSpeed = 0.1f;

    public const float SwingLength = 0.6f;

    /// <summary>Seconds into the swing when the slash starts (`DamageOn`) and ends (`DamageOff`).</summary>
    public const float DamageOnTime = 0.2f;
    public const float DamageOffTime = 0.4f;

    public const float RageLength = 0.8f;
    public const float LoseLength = 1.2f;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Slayer")
            .AddFloat(RunSpeed).AddTrigger(Rage).AddTrigger(Hit).AddTrigger(Win).AddTrigger(Lose);
        var idle = controller.AddState(IdleState, SlayerClips.Idle());
        var run = controller.AddState(RunState, SlayerClips.Run());
        var hit = controller.AddState(HitState, SlayerClips.Hit(), loop: false);
        var runHit = controller.AddState(RunHitState, SlayerClips.RunHit(), loop: false);
        var rage = controller.AddState(RageState, SlayerClips.Rage(), loop: false);
        var runRage = controller.AddState(RunRageState, SlayerClips.RunRage(), loop: false);
        var win = controller.AddState(WinState, SlayerClips.Win());
        var lose = controller.AddState(LoseState, SlayerClips.Lose(), loop: false);

        const float windowClosed = DamageOffTime / SwingLength;
        foreach (var from in new[] { idle, run, rage, runRage, hit, runHit })
        {
            var swinging = from == hit || from == runHit;
            float? after = swinging ? windowClosed : null;
            StateLink.Add(from, win, 0.2f, after, Win);
            StateLink.Add(from, lose, 0.2f, after, Lose);
            if (!swinging) ByPace(from, hit, runHit, 0.05f, null, Hit);
            if (from != rage && from != runRage) ByPace(from, rage, runRage, 0.1f, after, Rage);
        }
        idle.AddTransition(run, 0.15f).When(RunSpeed, AnimatorConditionMode.Greater, MovingSpeed);
        run.AddTransition(idle, 0.15f).When(RunSpeed, AnimatorConditionMode.Less, MovingSpeed);
        ByPace(hit, idle, run, 0.1f, 0.9f);
        ByPace(runHit, idle, run, 0.1f, 0.9f);
        ByPace(rage, idle, run, 0.15f, 0.85f);
        ByPace(runRage, idle, run, 0.15f, 0.85f);
        return controller;
    }

    private static void ByPace(AnimatorState from, AnimatorState standing, AnimatorState moving, float fade, float? exitTime, params string[] triggers)
    {
        StateLink.Add(from, moving, fade, exitTime, triggers).When(RunSpeed, AnimatorConditionMode.Greater, MovingSpeed);
        StateLink.Add(from, standing, fade, exitTime, triggers);
    }
}
