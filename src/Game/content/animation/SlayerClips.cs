/*
 * Builds the clips that SlayerAnimations puts in its states, each as a function from clip time to
 * a BodyPose that Create hands to BodyClip. Swing, rage and defeat sample keyed poses that start
 * from Ready; idle, run and win are computed from sine waves. The running takes keep the keyed
 * upper body and borrow hips and legs from Stride. The static fields initialise in textual order,
 * so Grip must stay above Ready, and the poses above the keys that use them; otherwise a rest pose
 * is silently read instead.
 */
namespace SlayerCamp.Game;

/// <summary>The Slayer's clips. The weapon is held forward in the right hand in every one of them.</summary>
internal static class SlayerClips
{
    /// <summary>
    /// The cycle equals SwingLength, so a running swing spans exactly one stride, with landings at
    /// 0.15 s and 0.45 s.
    /// </summary>
    public static readonly Gait Stride = new(Cycle: 0.6f, LegSwing: 36f, ArmSwing: 32f, Lean: 10f, Bob: 0.05f);

    // The weapon arm carried a little forward, the blade pointing ahead and a little down.
    private static readonly BodyPose Grip = new() { ArmR = new Vector3(-15f, 0f, 0f), HandR = new Vector3(-20f, 0f, 0f), Weapon = new Vector3(45f, 0f, 0f) };

    /// <summary>
    /// At time 0 the breath is zero whatever its period, so this equals the first frame of Idle.
    /// </summary>
    private static readonly BodyPose Ready = Breathing.Pose(0f, 1f) + Grip;

    /// <summary>
    /// Key times must rise, so the literal 0.48 has to stay between DamageOffTime and SwingLength.
    /// InQuad makes the slash gather speed: at 0.3 s, halfway in time, it has gone a quarter of the
    /// way, with the spine's Y at 28 - 0.25 * 60 = 13 degrees. Hips and legs stay at zero for the
    /// stance or the stride to fill.
    /// </summary>
    private static readonly PoseKeys Swing = new(
        (0f, Ready, Ease.Linear),
        // Wind up: weapon arm high and out, blade cocked behind the shoulder, the body turned away.
        (SlayerAnimations.DamageOnTime, new BodyPose
        {
            Spine = new Vector3(-6f, 28f, 0f),
            Head = new Vector3(0f, -20f, 0f),
            ArmR = new Vector3(-150f, 0f, 35f),
            HandR = new Vector3(-10f, 0f, 0f),
            Weapon = new Vector3(-30f, 0f, 0f),
            ArmL = new Vector3(-30f, 0f, -25f),
        }, Ease.OutQuad),
        // The slash: down and across to the left, the whole body turning into it.
        (SlayerAnimations.DamageOffTime, new BodyPose
        {
            Spine = new Vector3(18f, -32f, 0f),
            Head = new Vector3(5f, 20f, 0f),
            ArmR = new Vector3(-35f, 0f, -40f),
            HandR = new Vector3(-20f, 0f, 0f),
            Weapon = new Vector3(20f, 0f, 0f),
            ArmL = new Vector3(10f, 0f, -30f),
        }, Ease.InQuad),
        (0.48f, new BodyPose
        {
            Spine = new Vector3(22f, -38f, 0f),
            Head = new Vector3(8f, 25f, 0f),
            ArmR = new Vector3(-10f, 0f, -50f),
            HandR = new Vector3(-20f, 0f, 0f),
            Weapon = new Vector3(35f, 0f, 0f),
            ArmL = new Vector3(12f, 0f, -25f),
        }, Ease.OutQuad),
        (SlayerAnimations.SwingLength, Ready, Ease.InOutSine));

    // The swing plants a short stance: left foot forward.
    private static readonly BodyPose SwingStance = new()
    {
        Hips = new Vector3(0f, 8f, 0f),
        LegL = new Vector3(-12f, 0f, -4f),
        FootL = new Vector3(12f, 0f, 0f),
        LegR = new Vector3(10f, 0f, 4f),
        FootR = new Vector3(-10f, 0f, 0f),
        HipsShift = new Vector3(0f, -0.02f, 0f),
    };

    // Chest thrown out, fists drawn up before the shoulders with the elbows bent: a roar, never arms held out straight.
    private static readonly BodyPose Roar = new()
    {
        HipsShift = new Vector3(0f, -0.04f, 0f),
        Spine = new Vector3(-18f, 0f, 0f),
        Head = new Vector3(-22f, 0f, 0f),
        ArmL = new Vector3(-55f, 0f, -45f),
        HandL = new Vector3(-75f, 0f, 0f),
        ArmR = new Vector3(-70f, 0f, 40f),
        HandR = new Vector3(-60f, 0f, 0f),
        Weapon = new Vector3(-10f, 0f, 0f),
        LegL = new Vector3(0f, 0f, -10f),
        LegR = new Vector3(0f, 0f, 10f),
    };

    /// <summary>
    /// These two times bound both the held roar in RageKeys and the tremble in RagePose, so the
    /// shaking follows if they change.
    /// </summary>
    private const float RoarFrom = 0.18f;
    private const float RoarUntil = 0.62f;

    private static readonly PoseKeys RageKeys = new(
        (0f, Ready, Ease.Linear),
        (RoarFrom, Roar, Ease.OutBack),
        (RoarUntil, Roar, Ease.Linear),
        (SlayerAnimations.RageLength, Ready, Ease.InOutSine));

    /// <summary>
    /// The feet turn back by the legs' 20 degrees to keep the soles level, and the hips drop
    /// because spread legs reach less far down.
    /// </summary>
    private static readonly BodyPose Slumped = new()
    {
        HipsShift = new Vector3(0f, -0.06f, 0f),
        LegL = new Vector3(0f, 0f, -20f),
        FootL = new Vector3(0f, 0f, 20f),
        LegR = new Vector3(0f, 0f, 20f),
        FootR = new Vector3(0f, 0f, -20f),
        Spine = new Vector3(32f, 0f, 4f),
        Head = new Vector3(28f, 0f, 0f),
        ArmL = new Vector3(-12f, 0f, 4f),
        ArmR = new Vector3(-12f, 0f, -4f),
        HandR = new Vector3(10f, 0f, 0f),
        Weapon = new Vector3(40f, 0f, 0f),
    };

    /// <summary>
    /// At 0.5 s the body is 35% slumped, the spine bent about 11 of its 32 degrees.
    /// </summary>
    private static readonly PoseKeys LoseKeys = new(
        (0f, Ready, Ease.Linear),
        (0.5f, BodyPose.Lerp(Ready, Slumped, 0.35f), Ease.InOutSine),
        (SlayerAnimations.LoseLength, Slumped, Ease.OutQuad));

    private const float WinCycle = 0.8f;

    public static AnimationClip Idle() => Create("Idle", 2.4f, t => Breathing.Pose(t, 2.4f) + Grip);

    public static AnimationClip Run() => Stride.AddFootsteps(Create("Run", Stride.Cycle, t => Stride.Pose(t) + Grip));

    /// <summary>
    /// Adding the stance works because the swing's keys leave hips and legs at zero.
    /// </summary>
    public static AnimationClip Hit() => AddDamageWindow(Create("Hit", SlayerAnimations.SwingLength, t => Swing.Sample(t) + BodyPose.Lerp(default, SwingStance, Wave.Window(t, 0f, SlayerAnimations.SwingLength))));

    /// <summary>The same swing on running legs, so a swing on the move does not slide.</summary>
    public static AnimationClip RunHit() => AddDamageWindow(Stride.AddFootsteps(Create("RunHit", SlayerAnimations.SwingLength, t => Swing.Sample(t).OnLegsOf(Stride.Pose(t)))));

    public static AnimationClip Rage() => Create("Rage", SlayerAnimations.RageLength, t => RagePose(t));

    /// <summary>
    /// Stride replaces the roar's spread legs and lowered hips. The 0.8 s clip holds one and a
    /// third cycles, so a third footstep lands at 0.75 s.
    /// </summary>
    public static AnimationClip RunRage() => Stride.AddFootsteps(Create("RunRage", SlayerAnimations.RageLength, t => RagePose(t).OnLegsOf(Stride.Pose(t))));

    public static AnimationClip Win() => Create("Win", WinCycle, WinPose);

    public static AnimationClip Lose() => Create("Lose", SlayerAnimations.LoseLength, LoseKeys.Sample);

    /// <summary>
    /// Without armed, RigBones would skip the weapon pivot and the poses' Weapon angles would be
    /// lost.
    /// </summary>
    private static AnimationClip Create(string name, float length, Func<float, BodyPose> body) => BodyClip.Create(name, length, armed: true, body);

    /// <summary>
    /// Uses the same constants as the Swing keys, so the events stay on the start and end of the
    /// slash when the timing changes.
    /// </summary>
    private static AnimationClip AddDamageWindow(AnimationClip clip) =>
        clip.AddEvent(SlayerAnimations.DamageOnTime, SlayerAnimations.DamageOn).AddEvent(SlayerAnimations.DamageOffTime, SlayerAnimations.DamageOff);

    /// <summary>
    /// Adds the tremble on top of the keyed pose, weighted by the roar's window; 14, 11 and 16
    /// shakes a second keep spine, head and arms out of step.
    /// </summary>
    private static BodyPose RagePose(float t)
    {
        var shake = Wave.Window(t, RoarFrom, RoarUntil);
        var tremble = new BodyPose
        {
            Spine = new Vector3(0f, 0f, 4f * Wave.Sin(t, 1f / 14f)),
            Head = new Vector3(0f, 5f * Wave.Sin(t, 1f / 11f), 0f),
            ArmL = new Vector3(0f, 0f, 8f * Wave.Sin(t, 1f / 16f)),
            ArmR = new Vector3(0f, 0f, -8f * Wave.Sin(t, 1f / 16f)),
        };
        return RageKeys.Sample(t) + BodyPose.Lerp(default, tremble, shake);
    }

    // Weapon pumped high over the head, little hops.
    private static BodyPose WinPose(float t)
    {
        // One pump per loop but two hops, since the hips use its absolute value: at 0.2 s the arm
        // is at -150 degrees, at 0.6 s at -180, and the hips are 0.06 up both times.
        var pump = Wave.Sin(t, WinCycle);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, 0.06f * MathF.Abs(pump), 0f),
            Spine = new Vector3(-8f, 0f, 4f * pump),
            Head = new Vector3(-12f, 0f, 0f),
            ArmR = new Vector3(-165f + 15f * pump, 0f, 15f),
            Weapon = new Vector3(75f, 0f, 0f),
            ArmL = new Vector3(-30f, 0f, -60f - 10f * pump),
            HandL = new Vector3(-30f, 0f, 0f),
            FootL = new Vector3(10f * MathF.Abs(pump), 0f, 0f),
            FootR = new Vector3(10f * MathF.Abs(pump), 0f, 0f),
        };
    }
}
