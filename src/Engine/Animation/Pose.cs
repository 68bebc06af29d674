using System.Numerics;

namespace SlayerCamp.Engine.Animation;

/// <summary>
/// The pose a clip writes in one frame: local position, rotation and scale of its bones, addressed by the
/// indices from <see cref="AnimationClip.Bone"/>. Channels left unset keep their value from elsewhere.
/// Rest values are the bone's local values when the animator first posed (or first used the bone, for a clip of a later controller).
/// </summary>
public sealed class Pose
{
    private readonly PoseBindings _bindings;
    private int[] _map = Array.Empty<int>();
    internal Vector3[] positions = Array.Empty<Vector3>();
    internal Quaternion[] rotations = Array.Empty<Quaternion>();
    internal Vector3[] scales = Array.Empty<Vector3>();
    internal PoseChannel[] set = Array.Empty<PoseChannel>();

    internal Pose(PoseBindings bindings) => _bindings = bindings;

    /// <summary>Sets a bone's local position for this frame; an index the pose does not bind is ignored.</summary>
    public void SetLocalPosition(int bone, Vector3 value)
    {
        var i = Slot(bone);
        if (i < 0) return;
        positions[i] = value;
        set[i] |= PoseChannel.Position;
    }

    /// <summary>Sets a bone's local rotation for this frame; an index the pose does not bind is ignored.</summary>
    public void SetLocalRotation(int bone, Quaternion value)
    {
        var i = Slot(bone);
        if (i < 0) return;
        rotations[i] = value;
        set[i] |= PoseChannel.Rotation;
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public void SetLocalRotation(int bone, Vector3 euler) => SetLocalRotation(bone, Quat.Euler(euler));

    /// <summary>Sets a bone's local scale for this frame; an index the pose does not bind is ignored.</summary>
    public void SetLocalScale(int bone, Vector3 value)
    {
        var i = Slot(bone);
        if (i < 0) return;
        scales[i] = value;
        set[i] |= PoseChannel.Scale;
    }

    /// <summary>The rest position moved by <paramref name="offset"/>.</summary>
    public void OffsetPosition(int bone, Vector3 offset)
    {
        var i = Slot(bone);
        if (i >= 0) SetLocalPosition(bone, _bindings.restPositions[i] + offset);
    }

    /// <summary>The rest rotation turned further by Euler angles (degrees) in the bone's own axes.</summary>
    public void OffsetRotation(int bone, Vector3 euler)
    {
        var i = Slot(bone);
        if (i >= 0) SetLocalRotation(bone, _bindings.restRotations[i] * Quat.Euler(euler));
    }

    /// <summary>Clears the pose for a clip whose bones map to bindings through <paramref name="map"/>.</summary>
    internal void Begin(int[] map)
    {
        _map = map;
        var count = _bindings.Count;
        if (set.Length < count)
        {
            Array.Resize(ref positions, count);
            Array.Resize(ref rotations, count);
            Array.Resize(ref scales, count);
            Array.Resize(ref set, count);
        }
        Array.Clear(set, 0, count);
    }

    private int Slot(int bone) => (uint)bone < (uint)_map.Length ? _map[bone] : -1;
}
