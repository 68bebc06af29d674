namespace SlayerCamp.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="destination"/>: taken when every condition holds and,
/// with an exit time, once the source state's normalised time reaches it (each pass, for looping states).
/// The triggers it tests are cleared when it is taken. Built in code with <see cref="When"/> and <see cref="ExitAt"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        _controller = controller;
        this.destination = destination;
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>The state the transition leads to.</summary>
    public AnimatorState destination { get; }

    /// <summary>Seconds of cross-fade into the destination.</summary>
    public float duration { get; }

    /// <summary>Normalised time of the source state from which the transition may be taken; null for any time.</summary>
    public float? exitTime { get; private set; }

    /// <summary>For transitions from any state: whether it may restart the state already playing.</summary>
    public bool canTransitionToSelf { get; private set; }

    /// <summary>Adds a condition on a declared parameter; throws when the parameter is unknown or of a kind the test cannot read.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var index = _controller.ParameterIndex(parameter);
        if (index < 0) throw new ArgumentException($"Controller '{_controller.name}' declares no parameter \"{parameter}\".", nameof(parameter));
        var type = _controller.declaredParameters[index].Type;
        var fits = mode switch
        {
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equals => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
            AnimatorConditionMode.True or AnimatorConditionMode.False => type is AnimatorParameterType.Bool,
            _ => type is AnimatorParameterType.Trigger,
        };
        if (!fits) throw new ArgumentException($"Condition {mode} cannot test the {type} parameter \"{parameter}\".", nameof(mode));
        conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }

    /// <summary>Lets the transition be taken only once the source state's normalised time reaches <paramref name="normalizedTime"/> (negative counts as 0); returns the transition for chaining.</summary>
    public AnimatorTransition ExitAt(float normalizedTime)
    {
        exitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>For a transition from any state: lets it restart the destination while that state is already playing; returns the transition for chaining.</summary>
    public AnimatorTransition AllowTransitionToSelf()
    {
        canTransitionToSelf = true;
        return this;
    }

    internal bool ConditionsHold(AnimatorParameters values)
    {
        foreach (var c in conditions)
            if (!c.Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters values)
    {
        foreach (var c in conditions)
            if (c.Mode == AnimatorConditionMode.Trigger) values.Clear(c.Parameter);
    }
}
