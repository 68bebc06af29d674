namespace SlayerCamp.Engine.Services;

/// <summary>A service that moves on with game time; the world advances it once a frame, before the input stage.</summary>
public interface ITimedService
{
    /// <summary>Moves the service on to game time <paramref name="now"/>, in seconds; raises what has fallen due.</summary>
    void Advance(double now);
}
