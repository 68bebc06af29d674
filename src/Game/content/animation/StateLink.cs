namespace SlayerCamp.Game;

/// <summary>Shorthand for the transitions of the character controllers: an optional exit time and triggers that must all be set.</summary>
internal static class StateLink
{
    public static AnimatorTransition Add(AnimatorState from, AnimatorState to, float fade, float? exitTime, params string[] triggers)
    {
        var t = from.AddTransition(to, fade);
        if (exitTime is { } exit) t.ExitAt(exit);
        foreach (var trigger in triggers) t.When(trigger, AnimatorConditionMode.Trigger);
        return t;
    }
}
