namespace SlayerCamp.Engine.Core;

/// <summary>A world entered on the calling thread; disposing it leaves the world and brings back the one entered before.</summary>
public sealed class WorldScope : IDisposable
{
    private bool _left;

    internal WorldScope(World world, World? previous)
    {
        World = world;
        Previous = previous;
    }

    /// <summary>The world this scope entered.</summary>
    public World World { get; }

    internal World? Previous { get; }

    /// <summary>Leaves the world once; later calls do nothing. Scopes must be left in the reverse order of entering.</summary>
    public void Dispose()
    {
        if (_left) return;
        World.Leave(this);
        _left = true;
    }
}
