using System.Numerics;

namespace SlayerCamp.Engine.Particles;

/// <summary>Where a new particle starts and which way it flies, in the emitter's local space.</summary>
internal static class ParticleShape
{
    public static (Vector3 position, Vector3 direction) Sample(ParticleSystemShapeType shape, float radius, float angle)
    {
        switch (shape)
        {
            case ParticleSystemShapeType.Sphere:
            {
                var direction = Random.onUnitSphere;
                return (direction * (radius * MathF.Cbrt(Random.value)), direction);
            }
            case ParticleSystemShapeType.Cone:
            {
                var disc = Random.insideUnitCircle;
                var spread = MathF.Tan(Mathf.Clamp(angle, 0f, 89.9f) * Mathf.Deg2Rad);
                // Directions fan out with the distance from the disc's centre, as through a nozzle.
                var direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                return (new Vector3(disc.X * radius, disc.Y * radius, 0f), direction);
            }
            default:
                return (Vector3.Zero, Random.onUnitSphere);
        }
    }
}
