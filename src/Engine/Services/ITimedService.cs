namespace SlayerCamp.Engine;

/// <summary>A service that moves on with game time; the world advances it once a frame, before the input stage.</summary>
public interface ITimedService
{
    void Advance(double now);
}
