using System.Numerics;

namespace SlayerCamp.Engine;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (world, or the emitter's
/// local space); <see cref="color"/> and <see cref="size"/> are the values to draw this frame.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color startColor;
    public Color color;
    public float startSize;
    public float size;
    public float age;
    public float lifetime;

    /// <summary>Share of its life the particle has lived, 0…1.</summary>
    public readonly float NormalizedAge => lifetime <= 0f ? 1f : Mathf.Clamp01(age / lifetime);
}
