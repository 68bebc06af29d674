namespace SlayerCamp.Game;

/// <summary>
/// The traps' animation controllers: the bear trap's jaws snapping shut (played once when its animator is
/// switched on), the crossbow's recoil on every "Hit", and the trap bar's tray and toggle, which follow
/// their bool "Show".
/// </summary>
public static class TrapAnimations
{
    public const string Hit = "Hit";
    public const string JawLeft = "JawLeft";
    public const string JawRight = "JawRight";
    public const string Stock = "Crossbow/Stock";
    public const string Show = TrapUI.ShowParameter;
    public const string Tray = "Content/Tray";
    public const string Chevron = "Chevron";
    public const float BarSlide = 0.15f;

    /// <summary>How far each jaw turns up from lying open, degrees: short of upright, so the teeth interlock.</summary>
    public const float JawShut = 82f;
    public const float SnapTime = 0.08f;
    public const float RecoilTime = 0.3f;

    public static AnimatorController BearTrap()
    {
        var controller = new AnimatorController("BearTrap");
        controller.AddState("Shut", Snap(), loop: false);
        return controller;
    }

    public static AnimatorController Crossbow()
    {
        var controller = new AnimatorController("Crossbow").AddTrigger(Hit);
        var ready = controller.AddState("Ready", Recoil("Ready", 0f));
        var shot = controller.AddState("Shot", Recoil("Shot", 1f), loop: false);
        StateLink.Add(ready, shot, 0.02f, null, Hit);
        StateLink.Add(shot, shot, 0.02f, null, Hit).AllowTransitionToSelf();
        StateLink.Add(shot, ready, 0.1f, 1f);
        return controller;
    }

    /// <summary>The tray unrolls sideways from the toggle when "Show" turns true and rolls up when it turns false.</summary>
    public static AnimatorController BarTray() => ShowHide("TrapTray", Tray,
        (pose, tray) => pose.SetLocalScale(tray, new Vector3(0, 1, 1)),
        (pose, tray) => pose.SetLocalScale(tray, Vector3.One));

    /// <summary>The toggle's chevron points at the tray to open it and turns back to close it.</summary>
    public static AnimatorController BarToggle() => ShowHide("TrapToggle", Chevron,
        (pose, chevron) => pose.OffsetRotation(chevron, Vector3.Zero),
        (pose, chevron) => pose.OffsetRotation(chevron, new Vector3(0, 0, 180)));

    private static AnimatorController ShowHide(string name, string path, Action<Pose, int> closed, Action<Pose, int> open)
    {
        var controller = new AnimatorController(name).AddBool(Show);
        var shut = controller.AddState("Closed", Still(name + "Closed", path, closed));
        var shown = controller.AddState("Open", Still(name + "Open", path, open));
        shut.AddTransition(shown, BarSlide).When(Show, AnimatorConditionMode.True);
        shown.AddTransition(shut, BarSlide).When(Show, AnimatorConditionMode.False);
        return controller;
    }

    private static AnimationClip Still(string name, string path, Action<Pose, int> hold)
    {
        var clip = new AnimationClip(name, 1f);
        var bone = clip.Bone(path);
        return clip.SetPoseFunction((_, pose) => hold(pose, bone));
    }

    private static AnimationClip Snap()
    {
        var clip = new AnimationClip("Snap", SnapTime);
        var left = clip.Bone(JawLeft);
        var right = clip.Bone(JawRight);
        return clip.SetPoseFunction((t, pose) =>
        {
            var shut = JawShut * Math.Clamp(t / SnapTime, 0f, 1f);
            pose.OffsetRotation(left, new Vector3(0, 0, -shut));
            pose.OffsetRotation(right, new Vector3(0, 0, shut));
        });
    }

    /// <summary>The stock kicks back and settles; <paramref name="strength"/> 0 is the resting pose.</summary>
    private static AnimationClip Recoil(string name, float strength)
    {
        var clip = new AnimationClip(name, RecoilTime);
        var stock = clip.Bone(Stock);
        return clip.SetPoseFunction((t, pose) =>
        {
            var kick = strength * MathF.Max(0f, 1f - t / RecoilTime);
            pose.OffsetPosition(stock, new Vector3(0, 0, -0.18f * kick));
            pose.OffsetRotation(stock, new Vector3(-8f * kick, 0, 0));
        });
    }
}
