namespace SlayerCamp.Game;

/// <summary>Standing still: the chest rises and falls, the arms drift out a little with each breath.</summary>
internal static class Breathing
{
    public static BodyPose Pose(float time, float period)
    {
        var b = Wave.Sin(time, period);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, 0.006f * b, 0f),
            Spine = new Vector3(-1.5f * b, 0f, 0f),
            Head = new Vector3(1.2f * b, 0f, 0f),
            ArmL = new Vector3(-3f, 0f, -3f - 1.5f * b),
            ArmR = new Vector3(-3f, 0f, 3f + 1.5f * b),
        };
    }
}
