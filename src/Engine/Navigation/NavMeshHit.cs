using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>Result of <see cref="NavMesh.SamplePosition"/> and <see cref="NavMesh.Raycast"/>.</summary>
public struct NavMeshHit
{
    /// <summary>The walkable point found, on the ground.</summary>
    public Vector3 position;

    /// <summary>Distance on the ground plane from the sampled (or traced-from) point to <see cref="position"/>.</summary>
    public float distance;

    /// <summary>True when a walkable point was found within the search distance; the other fields mean nothing otherwise.</summary>
    public bool hit;
}
