using System.Numerics;

namespace SlayerCamp.Engine.Cameras;

/// <summary>Where a camera is, where it looks and how wide it sees: what virtual cameras produce and the brain blends.</summary>
public readonly record struct CameraPose(Vector3 position, Quaternion rotation, float fieldOfView)
{
    /// <summary>Position and field of view in a straight line, rotation the shortest way; t is clamped to [0, 1].</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t)
    {
        t = Mathf.Clamp01(t);
        return new CameraPose(
            Vector3.Lerp(from.position, to.position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.rotation, to.rotation, t)),
            Mathf.LerpUnclamped(from.fieldOfView, to.fieldOfView, t));
    }
}
