namespace Game.Tests.level;

/// <summary>Calls back once per physics step, so tests can sample what changes step by step.</summary>
public sealed class FixedStepProbe : MonoBehaviour
{
    public Action? OnStep;

    protected override void FixedUpdate() => OnStep?.Invoke();
}
