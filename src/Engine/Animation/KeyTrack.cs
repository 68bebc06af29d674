/*
 * Turns one bone channel's keys into a value at a given time and writes it to a pose. The
 * constructor sorts the keys into parallel arrays; Sample finds the surrounding pair, blends it
 * and stores the result by channel. At least one key is needed.
 */
using System.Numerics;

namespace SlayerCamp.Engine.Animation;

/// <summary>Keys of one channel of one bone, interpolated linearly (rotations the shortest way), held before the first and after the last key.</summary>
internal sealed class KeyTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _vectors;
    private readonly Quaternion[] _rotations;

    public KeyTrack(int bone, PoseChannel channel, (float time, Vector3 value)[] keys)
    {
        Bone = bone;
        Channel = channel;
        var sorted = keys.OrderBy(k => k.time).ToArray();
        _times = sorted.Select(k => k.time).ToArray();
        _vectors = sorted.Select(k => k.value).ToArray();
        // Euler keys become quaternions once, here, so Sample can slerp them; other channels read
        // only the vectors.
        _rotations = channel == PoseChannel.Rotation ? sorted.Select(k => Quat.Euler(k.value)).ToArray() : Array.Empty<Quaternion>();
    }

    public int Bone { get; }

    public PoseChannel Channel { get; }

    public float LastTime => _times[^1];

    public void Sample(float time, Pose pose)
    {
        var i = 1;
        while (i < _times.Length && _times[i] < time) i++;
        // Keys at 0, 1 and 3 sampled at 2 give a = 1, b = 2, t = 0.5; past the last key a equals
        // b.
        var a = i - 1;
        var b = Math.Min(i, _times.Length - 1);
        var span = _times[b] - _times[a];
        var t = span <= 0f ? (time >= _times[b] ? 1f : 0f) : Mathf.Clamp01((time - _times[a]) / span);
        switch (Channel)
        {
            case PoseChannel.Position: pose.SetLocalPosition(Bone, Vector3.Lerp(_vectors[a], _vectors[b], t)); break;
            case PoseChannel.Scale: pose.SetLocalScale(Bone, Vector3.Lerp(_vectors[a], _vectors[b], t)); break;
            default: pose.SetLocalRotation(Bone, Quaternion.Slerp(_rotations[a], _rotations[b], t)); break;
        }
    }
}
