namespace Game.Tests.Content;

/// <summary>A humanoid rig in a test world playing one controller, with an event log on its model.</summary>
public sealed class RiggedFigure : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public RiggedFigure(AnimatorController controller, bool withWeapon)
    {
        Run = _host.Run;
        Animator = HumanoidRig.Build(new GameObject("figure").transform, controller, withWeapon);
        Events = Animator.gameObject.AddComponent<AnimationEventLog>();
    }

    public FrameDriver Run { get; }

    public Animator Animator { get; }

    public AnimationEventLog Events { get; }

    public string State => Animator.GetCurrentAnimatorStateInfo(0).name;

    public IReadOnlyList<LogLine> Log => _host.World.Log.Recent();

    public Transform Bone(string path) => Animator.transform.Find(path)!;

    public void Seconds(float seconds) => Run.Seconds(seconds);

    /// <summary>Runs until <paramref name="state"/> plays on its own, cross-fade done.</summary>
    public void UntilSettledIn(string state, float maxSeconds = 2f) =>
        Run.Until(() => State == state && !Animator.IsInTransition(0), (int)(maxSeconds * 60f), $"the state {state}");

    public void Dispose() => _host.Dispose();
}
