namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// A new world entered on the calling thread for as long as the host lives, with the headless frame
/// driver that steps it: the host of scene tests, tools and benchmarks. Disposing leaves the world
/// (bringing back the one entered before) and shuts it down.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly WorldScope _entered;

    /// <summary>Makes a world with <paramref name="options"/> (the defaults when null) and enters it on this thread.</summary>
    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options);
        _entered = World.Enter();
        Run = new FrameDriver(World);
    }

    /// <summary>The hosted world, entered while the host lives.</summary>
    public World World { get; }

    /// <summary>Steps the world by whole frames of 1/60 s.</summary>
    public FrameDriver Run { get; }

    /// <summary>Leaves the world and shuts it down.</summary>
    public void Dispose()
    {
        _entered.Dispose();
        World.Dispose();
    }
}
