using System.Numerics;

namespace SlayerCamp.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (world, or the emitter's
/// local space); <see cref="color"/> and <see cref="size"/> are the values to draw this frame.
/// </summary>
public struct Particle
{
    /// <summary>Where the particle is, in the system's simulation space.</summary>
    public Vector3 position;
    /// <summary>Units per second, in the system's simulation space; gravity adds to it each frame.</summary>
    public Vector3 velocity;
    /// <summary>The colour drawn for the particle at birth.</summary>
    public Color startColor;
    /// <summary>The colour to draw this frame: the start colour times the colour over lifetime.</summary>
    public Color color;
    /// <summary>The size drawn for the particle at birth, in world units.</summary>
    public float startSize;
    /// <summary>The size to draw this frame, in world units: the start size times the size over lifetime.</summary>
    public float size;
    /// <summary>Seconds the particle has lived.</summary>
    public float age;
    /// <summary>Seconds the particle lives in all; it goes when its age reaches this.</summary>
    public float lifetime;

    /// <summary>Share of its life the particle has lived, 0…1.</summary>
    public readonly float NormalizedAge => lifetime <= 0f ? 1f : Mathf.Clamp01(age / lifetime);
}
