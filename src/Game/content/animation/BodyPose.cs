namespace SlayerCamp.Game;

/// <summary>
/// A whole-body pose of the humanoid rig: each bone's turn from its rest (Euler degrees, in the bone's own
/// axes) and a shift of the hips. The default is the rest pose. For a hanging arm or leg, negative X swings
/// it forward; for the spine and head, positive X bends forward; positive Y turns to the right.
/// </summary>
internal record struct BodyPose
{
    public Vector3 HipsShift;
    public Vector3 Hips;
    public Vector3 Spine;
    public Vector3 Head;
    public Vector3 ArmL;
    public Vector3 HandL;
    public Vector3 ArmR;
    public Vector3 HandR;
    public Vector3 LegL;
    public Vector3 FootL;
    public Vector3 LegR;
    public Vector3 FootR;
    public Vector3 Weapon;

    public static BodyPose Lerp(in BodyPose a, in BodyPose b, float t) => new()
    {
        HipsShift = Vector3.Lerp(a.HipsShift, b.HipsShift, t),
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Spine = Vector3.Lerp(a.Spine, b.Spine, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        ArmL = Vector3.Lerp(a.ArmL, b.ArmL, t),
        HandL = Vector3.Lerp(a.HandL, b.HandL, t),
        ArmR = Vector3.Lerp(a.ArmR, b.ArmR, t),
        HandR = Vector3.Lerp(a.HandR, b.HandR, t),
        LegL = Vector3.Lerp(a.LegL, b.LegL, t),
        FootL = Vector3.Lerp(a.FootL, b.FootL, t),
        LegR = Vector3.Lerp(a.LegR, b.LegR, t),
        FootR = Vector3.Lerp(a.FootR, b.FootR, t),
        Weapon = Vector3.Lerp(a.Weapon, b.Weapon, t),
    };

    /// <summary>Both poses at once: angles and shifts add, which reads right for the small offsets it is used for.</summary>
    public static BodyPose operator +(in BodyPose a, in BodyPose b) => new()
    {
        HipsShift = a.HipsShift + b.HipsShift,
        Hips = a.Hips + b.Hips,
        Spine = a.Spine + b.Spine,
        Head = a.Head + b.Head,
        ArmL = a.ArmL + b.ArmL,
        HandL = a.HandL + b.HandL,
        ArmR = a.ArmR + b.ArmR,
        HandR = a.HandR + b.HandR,
        LegL = a.LegL + b.LegL,
        FootL = a.FootL + b.FootL,
        LegR = a.LegR + b.LegR,
        FootR = a.FootR + b.FootR,
        Weapon = a.Weapon + b.Weapon,
    };

    /// <summary>This upper body on the hips and legs of <paramref name="lower"/>.</summary>
    public readonly BodyPose OnLegsOf(in BodyPose lower) => this with
    {
        HipsShift = lower.HipsShift,
        Hips = lower.Hips,
        LegL = lower.LegL,
        FootL = lower.FootL,
        LegR = lower.LegR,
        FootR = lower.FootR,
    };
}
