/*
 * Carries one ray hit by value, reading transform and body through its collider on each access.
 */
using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>The nearest surface a ray met.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Transform transform => collider.transform;
    /// <summary>
    /// Null for a static collider.
    /// </summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
