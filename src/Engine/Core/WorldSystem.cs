namespace SlayerCamp.Engine.Core;

/// <summary>An engine service that runs at one stage of every frame (or fixed step) of a world.</summary>
public abstract class WorldSystem
{
    /// <summary>Ties the service to its world; the world creates services itself, through <see cref="World.GetSystem{T}"/>.</summary>
    protected WorldSystem(World world) => World = world;

    /// <summary>The world the service belongs to.</summary>
    public World World { get; }

    /// <summary>The frame stage at which the world calls <see cref="Run"/>.</summary>
    public abstract FrameStage Stage { get; }

    /// <summary>Runs the service's work for this frame or fixed step.</summary>
    public abstract void Run();
}
