namespace SlayerCamp.Engine;

/// <summary>
/// A new world entered on the calling thread for as long as the host lives, with the headless frame
/// driver that steps it: the host of scene tests, tools and benchmarks. Disposing leaves the world
/// (bringing back the one entered before) and shuts it down.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly WorldScope _entered;

    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options);
        _entered = World.Enter();
        Run = new FrameDriver(World);
    }

    public World World { get; }

    public FrameDriver Run { get; }

    public void Dispose()
    {
        _entered.Dispose();
        World.Dispose();
    }
}
