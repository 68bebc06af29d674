namespace SlayerCamp.Engine.Cameras;

/// <summary>
/// Keeps the active virtual cameras and the brains of a world. Every frame at <see cref="FrameStage.Cameras"/>
/// it recomputes each active camera's pose and lets each brain show the live one.
/// </summary>
public sealed class VirtualCameraSystem : WorldSystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private long _activations;

    /// <summary>Creates the system for <paramref name="world"/>; the world adds it itself.</summary>
    public VirtualCameraSystem(World world) : base(world) { }

    /// <summary>Virtual cameras run in the Cameras stage, after LateUpdate.</summary>
    public override FrameStage Stage => FrameStage.Cameras;

    /// <summary>Active, enabled virtual cameras in activation order.</summary>
    public IReadOnlyList<VirtualCamera> ActiveCameras => _cameras;

    /// <summary>The camera a brain shows now: highest priority, then latest activation; null when none is active.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in _cameras)
            {
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.activationStamp > best.activationStamp)) best = c;
            }
            return best;
        }
    }

    internal void Add(VirtualCamera camera)
    {
        camera.activationStamp = ++_activations;
        _cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Add(CameraBrain brain) => _brains.Add(brain);

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>Moves every virtual camera to its follow and look-at targets, then lets each brain show the live camera.</summary>
    public override void Run()
    {
        var clock = World.Clock;
        var time = (float)clock.Now;
        foreach (var c in _cameras) c.UpdateState(clock.DeltaTime, time);
        var live = Live;
        foreach (var b in _brains) b.Show(live, clock.DeltaTime);
    }
}
