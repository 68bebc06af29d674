/*
 * Builds the survivors' animation clips from code instead of recorded data. Each public method
 * hands Create a name, a length and a function from time to BodyPose, and Create passes them to
 * BodyClip as an unarmed clip. Running and limping take their poses from a Gait, the flinch from
 * PoseKeys, and the rest from the sine-based functions below. Poses can be added together, which
 * is how a flinch is laid over the repair work and small movements over the kneel.
 */
namespace SlayerCamp.Game;

/// <summary>The survivors' clips: big, quick limb swings so a run reads from a camera high above and behind.</summary>
internal static class SurvivorClips
{
    private static readonly Gait Stride = new(Cycle: 0.5f, LegSwing: 40f, ArmSwing: 50f, Lean: 14f, Bob: 0.06f);

    /// <summary>
    /// Slower than Stride, with smaller swings and a deeper lean. The gait's own Cycle is also the
    /// clip length, so changing it here retimes the clip along with the pose.
    /// </summary>
    private static readonly Gait Limping = new(Cycle: 0.6f, LegSwing: 34f, ArmSwing: 40f, Lean: 18f, Bob: 0.05f, Limp: 1f);

    /// <summary>
    /// One slow look left and right fills the clip, while breathing gets half of it, 2.4 seconds.
    /// Both fit a whole number of times, so the loop closes without a jump.
    /// </summary>
    private const float IdleLength = 4.8f;
    private const float FixCycle = 1f;
    private const float TrappedCycle = 1f;

    /// <summary>
    /// Starts and ends on the default pose, so it adds nothing at either end when laid over another
    /// pose. The last key sits at HitLength, the length of both clips that sample it.
    /// </summary>
    private static readonly PoseKeys Flinch = new(
        (0f, default, Ease.Linear),
        (0.07f, new BodyPose
        {
            HipsShift = new Vector3(0f, -0.03f, -0.03f),
            Spine = new Vector3(-16f, 0f, 6f),
            Head = new Vector3(-18f, 0f, 0f),
            ArmL = new Vector3(-35f, 0f, -30f),
            ArmR = new Vector3(-35f, 0f, 30f),
        }, Ease.OutQuad),
        (SurvivorAnimations.HitLength, default, Ease.InOutSine));

    // Kneeling at the machine: one leg forward, one back, so both feet stay on the ground.
    private static readonly BodyPose Kneel = new()
    {
        HipsShift = new Vector3(0f, -0.2f, 0.05f),
        LegL = new Vector3(-40f, 0f, -4f),
        FootL = new Vector3(40f, 0f, 0f),
        LegR = new Vector3(40f, 0f, 4f),
        FootR = new Vector3(-40f, 0f, 0f),
        Spine = new Vector3(35f, 0f, 0f),
        Head = new Vector3(5f, 0f, 0f),
        ArmL = new Vector3(-75f, 0f, 10f),
        ArmR = new Vector3(-75f, 0f, -10f),
    };

    public static AnimationClip Idle() => Create("Idle", IdleLength, IdlePose);

    public static AnimationClip Run() => Create("Run", Stride.Cycle, Stride.Pose);

    public static AnimationClip Limp() => Create("Limp", Limping.Cycle, Limping.Pose);

    public static AnimationClip Hit() => Create("Hit", SurvivorAnimations.HitLength, Flinch.Sample);

    public static AnimationClip Fix() => Create("Fix", FixCycle, FixPose);

    /// <summary>
    /// The work pose starts from time 0 of its cycle and keeps moving under the flinch, so the
    /// survivor stays on its knees when hit.
    /// </summary>
    public static AnimationClip FixHit() => Create("FixHit", SurvivorAnimations.HitLength, t => FixPose(t) + Flinch.Sample(t));

    public static AnimationClip Trapped() => Create("Trapped", TrappedCycle, TrappedPose);

    private static AnimationClip Create(string name, float length, Func<float, BodyPose> body) => BodyClip.Create(name, length, armed: false, body);

    // Breathing, and a nervous look round every few seconds.
    private static BodyPose IdlePose(float t) =>
        Breathing.Pose(t, IdleLength / 2f) + new BodyPose { Head = new Vector3(0f, 25f * Wave.Sin(t, IdleLength), 0f) };

    // Hands working in turns, twisting like on a wrench.
    private static BodyPose FixPose(float t)
    {
        // Periods of 1/2 and 1/3 second give two and three whole waves in the one-second clip, so
        // both are back at zero where it loops. Other divisors must also be whole numbers.
        var work = Wave.Sin(t, FixCycle / 2f);
        var twist = Wave.Sin(t, FixCycle / 3f);
        return Kneel + new BodyPose
        {
            HipsShift = new Vector3(0f, 0.01f * work, 0f),
            Spine = new Vector3(3f * work, 4f * twist, 0f),
            ArmL = new Vector3(12f * work, 0f, 4f * twist),
            ArmR = new Vector3(-12f * work, 0f, -4f * twist),
            HandL = new Vector3(0f, 25f * twist, 0f),
            HandR = new Vector3(0f, -25f * twist, 0f),
        };
    }

    // The right foot held by the trap: tugging forward with the free leg, reaching, looking back at it.
    private static BodyPose TrappedPose(float t)
    {
        var s = Wave.Sin(t, TrappedCycle);
        // Squaring the positive half of the wave gives one pull per cycle that starts and ends
        // gently: s = 0.5 gives 0.25, s = 1 gives 1, and a negative s gives 0. The head and arms
        // use s itself, so they keep moving between pulls.
        var tug = MathF.Max(0f, s) * MathF.Max(0f, s);
        var shake = Wave.Sin(t, TrappedCycle / 4f);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, -0.05f, 0.06f * tug),
            Spine = new Vector3(22f + 10f * tug, 8f * shake, 0f),
            Head = new Vector3(-10f, 15f * s, 0f),
            LegL = new Vector3(-25f - 10f * tug, 0f, 0f),
            FootL = new Vector3(20f, 0f, 0f),
            LegR = new Vector3(25f + 8f * tug, 0f, 0f),
            FootR = new Vector3(-20f, 0f, 0f),
            ArmL = new Vector3(-80f - 25f * s, 0f, -20f),
            HandL = new Vector3(-20f, 0f, 0f),
            ArmR = new Vector3(-30f + 20f * s, 0f, 25f + 10f * shake),
        };
    }
}
