namespace SlayerCamp.Game;

/// <summary>
/// The generator's animation controller (bool "Fixed") and the moving parts it drives, named below the
/// generator's animated model object: the machine body, a fan on its front face (spinning about its own Z)
/// and a lamp on top, both carried by the body. Working: the machine shudders and the fan turns slowly.
/// Fixed: the machine runs smooth, the fan races and the lamp bobs.
/// </summary>
public static class GeneratorAnimations
{
    public const string Fixed = "Fixed";

    public const string WorkingState = "Working";
    public const string FixedState = "Fixed";

    public const string Machine = "Machine";
    public const string Fan = "Machine/Fan";
    public const string Lamp = "Machine/Lamp";

    /// <summary>Fan speeds, turns per second.</summary>
    public const float WorkingFanSpeed = 0.5f;
    public const float FixedFanSpeed = 3f;

    /// <summary>Creates the three parts under <paramref name="model"/> for a machine about 1.2 wide, 1.0 tall and 1.2 deep standing on its origin.</summary>
    public static void BuildModelBones(Transform model)
    {
        var machine = new GameObject("Machine", model);
        var fan = new GameObject("Fan", machine.transform);
        fan.transform.localPosition = new Vector3(0f, 0.55f, 0.62f);
        var lamp = new GameObject("Lamp", machine.transform);
        lamp.transform.localPosition = new Vector3(0.3f, 1.08f, 0.3f);
    }

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Generator").AddBool(Fixed);
        var working = controller.AddState(WorkingState, GeneratorClips.Working());
        var repaired = controller.AddState(FixedState, GeneratorClips.Fixed());
        working.AddTransition(repaired, 0.3f).When(Fixed, AnimatorConditionMode.True);
        repaired.AddTransition(working, 0.3f).When(Fixed, AnimatorConditionMode.False);
        return controller;
    }
}
