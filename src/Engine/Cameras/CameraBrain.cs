namespace SlayerCamp.Engine.Cameras;

/// <summary>
/// Sits on the main camera and shows the live virtual camera: the active one with the highest priority, ties
/// going to the most recently activated. When the live camera changes, the view moves from where it is to the
/// new camera over <see cref="DefaultBlendTime"/> seconds (eased in and out; 0 cuts). Runs at
/// <see cref="FrameStage.Cameras"/>, after LateUpdate, and writes position, rotation and field of view to this
/// object's transform and <see cref="Camera"/>.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraBlend _blend;
    private bool _blending;
    private bool _hasPose;
    private Camera? _output;

    /// <summary>
    /// Length of the blend to a newly live camera, read when the change is taken up: a running blend keeps the
    /// time it started with, and a new value serves the next change.
    /// </summary>
    public float DefaultBlendTime = 2f;

    /// <summary>Whether the blended field of view is written to the camera; off when another component sizes the view.</summary>
    public bool applyFieldOfView = true;

    /// <summary>The camera being shown (or blended to); null before any virtual camera was active.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>Whether the view is moving from one virtual camera to another.</summary>
    public bool IsBlending => _blending;

    /// <summary>Share of the running blend done (0…1, before easing); 1 when not blending.</summary>
    public float BlendProgress => _blending ? _blend.Progress : 1f;

    /// <summary>The pose written at the last camera stage.</summary>
    public CameraPose Pose { get; private set; }

    internal override void EngineEnable()
    {
        _output = GetComponent<Camera>();
        gameObject.World.GetSystem<VirtualCameraSystem>().Add(this);
    }

    internal override void EngineDisable() => gameObject.World.FindSystem<VirtualCameraSystem>()?.Remove(this);

    internal void Show(VirtualCamera? live, float deltaTime)
    {
        if (live != ActiveVirtualCamera) TakeUp(live);
        else if (_blending) Advance(deltaTime);
        if (live is null) return;

        Pose = _blending ? _blend.Evaluate(live.State) : live.State;
        _hasPose = true;
        transform.SetPositionAndRotation(Pose.position, Pose.rotation);
        if (_output is not null && applyFieldOfView) _output.fieldOfView = Pose.fieldOfView;
    }

    private void TakeUp(VirtualCamera? live)
    {
        ActiveVirtualCamera = live;
        // With nothing to show the view holds still; the first camera ever shown is cut to.
        _blending = live is not null && _hasPose && DefaultBlendTime > 0f;
        if (_blending) _blend = new CameraBlend(Pose, DefaultBlendTime);
    }

    private void Advance(float deltaTime)
    {
        _blend.Advance(deltaTime);
        if (_blend.IsFinished) _blending = false;
    }
}
