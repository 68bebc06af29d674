namespace SlayerCamp.Engine.Particles;

/// <summary>The volume particles start in and the direction they leave it.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From the emitter's origin in any direction.</summary>
    Point,
    /// <summary>From inside a sphere of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius facing forward (+Z), spreading up to the shape angle from forward.</summary>
    Cone,
}
