namespace SlayerCamp.Game;

/// <summary>Clips of the humanoid rig made from a function of the clip time (seconds) to a whole-body pose.</summary>
internal static class BodyClip
{
    /// <param name="armed">Also poses the Slayer's weapon pivot.</param>
    public static AnimationClip Create(string name, float length, bool armed, Func<float, BodyPose> body)
    {
        var clip = new AnimationClip(name, length);
        var bones = new RigBones(clip, armed);
        return clip.SetPoseFunction((time, pose) => bones.Write(body(time), pose));
    }
}
