namespace SlayerCamp.Engine;

/// <summary>An engine service that runs at one stage of every frame (or fixed step) of a world.</summary>
public abstract class WorldSystem
{
    protected WorldSystem(World world) => World = world;

    public World World { get; }

    public abstract FrameStage Stage { get; }

    /// <summary>Runs the service's work for this frame or fixed step.</summary>
    public abstract void Run();
}
