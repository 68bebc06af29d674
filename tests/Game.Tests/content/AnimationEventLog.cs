namespace Game.Tests.Content;

/// <summary>Receives the animation events of a model and records each with the game time it arrived.</summary>
public sealed class AnimationEventLog : MonoBehaviour
{
    public readonly List<(string Name, float Time)> calls = new();

    /// <summary>Runs on every event, to look at the pose at that moment.</summary>
    public Action<string>? onEvent;

    public IEnumerable<string> Names => calls.Select(c => c.Name);

    public void DamageOn() => Record(nameof(DamageOn));

    public void DamageOff() => Record(nameof(DamageOff));

    public void LeftPoof() => Record(nameof(LeftPoof));

    public void RightPoof() => Record(nameof(RightPoof));

    private void Record(string name)
    {
        calls.Add((name, Time.time));
        onEvent?.Invoke(name);
    }
}
