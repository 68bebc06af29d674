namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Stands at the edges of every frame a world steps, whichever host steps it: a recorder reads the input and
/// frame time a frame starts with, a replay puts the recorded ones in their place.
/// </summary>
public interface IFrameHook
{
    /// <summary>Runs before the frame, after the host fed its input; returns the frame time the frame runs with.</summary>
    float BeforeFrame(World world, float deltaTime);

    /// <summary>Runs when the frame is done, before its presses and releases are forgotten.</summary>
    void AfterFrame(World world);
}
