namespace SlayerCamp.Game;

/// <summary>Whole-body poses at times (seconds), each reached from the one before along its ease; held before the first and after the last.</summary>
internal sealed class PoseKeys
{
    private readonly (float Time, BodyPose Pose, Ease Ease)[] _keys;

    /// <param name="keys">In time order; a key's ease shapes the way into it.</param>
    public PoseKeys(params (float Time, BodyPose Pose, Ease Ease)[] keys) => _keys = keys;

    public BodyPose Sample(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Pose;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (to, pose, ease) = _keys[i];
            if (time >= to) continue;
            var from = _keys[i - 1].Time;
            return BodyPose.Lerp(_keys[i - 1].Pose, pose, Easing.Evaluate(ease, (time - from) / (to - from)));
        }
        return _keys[^1].Pose;
    }
}
