namespace SlayerCamp.Engine.Particles;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>In the emitter's space: particles move along with the emitter.</summary>
    Local,
    /// <summary>In world space: particles stay where they were emitted when the emitter moves.</summary>
    World,
}
