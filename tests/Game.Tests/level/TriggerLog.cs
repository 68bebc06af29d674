namespace Game.Tests.level;

/// <summary>
/// Sits beside an animator and records every trigger the animator takes, one entry per transition.
/// Its controller gives each trigger an any-state transition into a state whose clip calls back at time 0.
/// </summary>
public sealed class TriggerLog : MonoBehaviour
{
    public readonly List<string> Taken = new();

    public int Count(string trigger) => Taken.Count(t => t == trigger);

    private void Took(string trigger) => Taken.Add(trigger);

    public static AnimatorController Controller(string name, string[] triggers, string[]? floats = null, string[]? bools = null)
    {
        var controller = new AnimatorController(name);
        controller.defaultState = controller.AddState("Idle");
        foreach (var f in floats ?? []) controller.AddFloat(f);
        foreach (var b in bools ?? []) controller.AddBool(b);
        foreach (var t in triggers)
        {
            controller.AddTrigger(t);
            var clip = new AnimationClip(t).AddEvent(0f, nameof(Took), t);
            var state = controller.AddState(t, clip, loop: false);
            controller.AddAnyStateTransition(state, 0f).When(t, AnimatorConditionMode.Trigger).AllowTransitionToSelf();
        }
        return controller;
    }
}
