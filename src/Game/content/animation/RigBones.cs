namespace SlayerCamp.Game;

/// <summary>The humanoid bones as indices of one clip, and the writing of a whole <see cref="BodyPose"/> to them.</summary>
internal sealed class RigBones
{
    private readonly int _hips, _spine, _head, _armL, _handL, _armR, _handR, _legL, _footL, _legR, _footR;
    private readonly int _weapon = -1;

    public RigBones(AnimationClip clip, bool armed)
    {
        _hips = clip.Bone(HumanoidRig.Hips);
        _spine = clip.Bone(HumanoidRig.Spine);
        _head = clip.Bone(HumanoidRig.Head);
        _armL = clip.Bone(HumanoidRig.ArmL);
        _handL = clip.Bone(HumanoidRig.HandL);
        _armR = clip.Bone(HumanoidRig.ArmR);
        _handR = clip.Bone(HumanoidRig.HandR);
        _legL = clip.Bone(HumanoidRig.LegL);
        _footL = clip.Bone(HumanoidRig.FootL);
        _legR = clip.Bone(HumanoidRig.LegR);
        _footR = clip.Bone(HumanoidRig.FootR);
        if (armed) _weapon = clip.Bone(HumanoidRig.Weapon);
    }

    // Every bone is written every frame, so a cross-fade never leaves a bone halfway between two clips.
    public void Write(in BodyPose body, Pose pose)
    {
        pose.OffsetPosition(_hips, body.HipsShift);
        pose.OffsetRotation(_hips, body.Hips);
        pose.OffsetRotation(_spine, body.Spine);
        pose.OffsetRotation(_head, body.Head);
        pose.OffsetRotation(_armL, body.ArmL);
        pose.OffsetRotation(_handL, body.HandL);
        pose.OffsetRotation(_armR, body.ArmR);
        pose.OffsetRotation(_handR, body.HandR);
        pose.OffsetRotation(_legL, body.LegL);
        pose.OffsetRotation(_footL, body.FootL);
        pose.OffsetRotation(_legR, body.LegR);
        pose.OffsetRotation(_footR, body.FootR);
        if (_weapon >= 0) pose.OffsetRotation(_weapon, body.Weapon);
    }
}
