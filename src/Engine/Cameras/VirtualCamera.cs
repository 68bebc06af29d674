using System.Numerics;

namespace SlayerCamp.Engine.Cameras;

/// <summary>
/// A camera placement the brain on the main camera can show. With a follow target it sits at the target plus
/// <see cref="followOffset"/>; with a look-at target it aims at the target plus <see cref="lookAtOffset"/>;
/// without targets it uses its own transform. Only active, enabled virtual cameras compete to be shown.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool _hasPlace;
    private Vector3 _place;

    /// <summary>The transform the camera moves with; null keeps the camera's own position.</summary>
    public Transform? Follow;

    /// <summary>The transform the camera aims at; null keeps the camera's own rotation.</summary>
    public Transform? LookAt;

    /// <summary>Among active virtual cameras the highest priority is shown; ties go to the most recently activated.</summary>
    public int Priority = 10;

    /// <summary>Where the camera sits relative to the follow target, in the frame <see cref="followOffsetSpace"/> names (world units).</summary>
    public Vector3 followOffset = new(0f, 10f, -10f);
    /// <summary>Whether <see cref="followOffset"/> is measured on world axes or the target's own axes.</summary>
    public FollowOffsetSpace followOffsetSpace = FollowOffsetSpace.World;

    /// <summary>Seconds to close 99 % of the distance to a moving follow target; 0 follows rigidly.</summary>
    public float followDamping;

    /// <summary>Added to the look-at target's position: the point kept at the centre of the screen.</summary>
    public Vector3 lookAtOffset;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Shake added on top of the placement; null for none.</summary>
    public PerlinNoise? noise = new();

    /// <summary>The pose computed at the last camera stage, noise included.</summary>
    public CameraPose State { get; private set; }

    /// <summary>Grows each time the camera becomes active; the brain breaks priority ties with it.</summary>
    internal long activationStamp;

    internal override void EngineEnable()
    {
        _hasPlace = false;
        var cameras = gameObject.World.GetSystem<VirtualCameraSystem>();
        cameras.Add(this);
        UpdateState(0f, (float)gameObject.World.Clock.Now);
    }

    internal override void EngineDisable() => gameObject.World.FindSystem<VirtualCameraSystem>()?.Remove(this);

    /// <summary>Recomputes <see cref="State"/> for a frame of <paramref name="deltaTime"/> seconds at game time <paramref name="time"/>.</summary>
    internal void UpdateState(float deltaTime, float time)
    {
        var position = FollowPosition(deltaTime);
        var rotation = AimRotation(position);
        var pose = new CameraPose(position, rotation, fieldOfView);
        State = noise is null ? pose : noise.Apply(pose, time);
    }

    private Vector3 FollowPosition(float deltaTime)
    {
        if (Follow is null || !IsAlive(Follow))
        {
            _hasPlace = false;
            return transform.position;
        }
        var offset = followOffsetSpace == FollowOffsetSpace.World ? followOffset : Vector3.Transform(followOffset, Follow.rotation);
        var desired = Follow.position + offset;
        _place = _hasPlace && followDamping > 0f
            ? Vector3.Lerp(_place, desired, 1f - MathF.Pow(0.01f, deltaTime / followDamping))
            : desired;
        _hasPlace = true;
        return _place;
    }

    private Quaternion AimRotation(Vector3 position)
    {
        if (LookAt is null || !IsAlive(LookAt)) return transform.rotation;
        var direction = LookAt.position + lookAtOffset - position;
        return direction.LengthSquared() < 1e-12f ? transform.rotation : Quat.LookRotation(direction, Vector3.UnitY);
    }
}
