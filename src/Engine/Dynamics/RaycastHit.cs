using System.Numerics;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>The nearest surface a ray met.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    /// <summary>The transform of the collider that was hit.</summary>
    public Transform transform => collider.transform;
    /// <summary>The body the hit collider belongs to; null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
