namespace SlayerCamp.Game;

/// <summary>
/// A running cycle of the humanoid rig: legs and arms swinging in opposition, a forward lean, a bob that
/// dips as each foot lands. The left foot lands at a quarter of the cycle, the right at three quarters.
/// <see cref="Limp"/> (0…1) spares the right leg: a short right stride, a dip and a lean away from it.
/// </summary>
internal sealed record Gait(float Cycle, float LegSwing, float ArmSwing, float Lean, float Bob, float Limp = 0f)
{
    public BodyPose Pose(float time)
    {
        var s = Wave.Sin(time, Cycle);
        var dip = (Wave.Cos(time, Cycle * 0.5f) - 1f) * 0.5f * Bob;
        var onRight = MathF.Max(0f, -s);
        var rightSwing = LegSwing * (1f - 0.6f * Limp);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, dip - 0.06f * Limp * onRight, 0f),
            Hips = new Vector3(Lean * 0.3f, 6f * s, 0f),
            Spine = new Vector3(Lean, -12f * s, 12f * Limp * onRight),
            Head = new Vector3(-Lean * 0.6f, 6f * s, 0f),
            LegL = new Vector3(-LegSwing * s, 0f, 0f),
            FootL = new Vector3(0.6f * LegSwing * MathF.Max(0f, -s), 0f, 0f),
            LegR = new Vector3(rightSwing * s, 0f, 0f),
            FootR = new Vector3(0.6f * rightSwing * MathF.Max(0f, s), 0f, 0f),
            ArmL = new Vector3(ArmSwing * s, 0f, -8f),
            HandL = new Vector3(-20f, 0f, 0f),
            // A limping runner holds the right arm to the hurt leg instead of swinging it.
            ArmR = new Vector3((1f - Limp) * -ArmSwing * s - 10f * Limp, 0f, 8f),
            HandR = new Vector3(-20f, 0f, 0f),
        };
    }

    /// <summary>Adds `LeftPoof` and `RightPoof` at every landing inside the clip.</summary>
    public AnimationClip AddFootsteps(AnimationClip clip)
    {
        for (var step = 0; ; step++)
        {
            var landing = Cycle * (0.25f + 0.5f * step);
            if (landing >= clip.length) break;
            clip.AddEvent(landing, step % 2 == 0 ? "LeftPoof" : "RightPoof");
        }
        return clip;
    }
}
