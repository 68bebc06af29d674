namespace SlayerCamp.Engine.Animation;

/// <summary>One test of a transition on one parameter (by its index in the controller).</summary>
internal readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold)
{
    public bool Holds(AnimatorParameters values)
    {
        var v = values.Read(Parameter);
        return Mode switch
        {
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            AnimatorConditionMode.Equals => v == Threshold,
            AnimatorConditionMode.False => v == 0f,
            _ => v != 0f,
        };
    }
}
