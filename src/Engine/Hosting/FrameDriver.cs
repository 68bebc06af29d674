namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Steps a world headless, every frame exactly 1/60 s, with the waits that scene tests, bots and
/// benchmarks share. A player stand-in (a bot, a replayed record) gets each frame's input set just
/// before the frame runs, in the same place a window would feed it.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>Seconds of game time in one headless frame: exactly 1/60.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly Action<World>? _beforeFrame;

    /// <summary>
    /// Drives <paramref name="world"/>; each frame makes it the current world of the calling thread.
    /// <paramref name="beforeFrame"/>, when given, sets each frame's input just before the frame runs.
    /// </summary>
    public FrameDriver(World world, Action<World>? beforeFrame = null)
    {
        World = world;
        _beforeFrame = beforeFrame;
    }

    /// <summary>The world being stepped.</summary>
    public World World { get; }

    /// <summary>Runs one frame of <see cref="FrameTime"/> seconds.</summary>
    public void Frame()
    {
        _beforeFrame?.Invoke(World);
        World.Step(FrameTime);
    }

    /// <summary>Runs <paramref name="count"/> frames; none for zero or less.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs enough whole frames to cover <paramref name="seconds"/> of game time (rounded up).</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; throws with the given description when it does not within the limit.</summary>
    public int Until(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Frame();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Waited {maxFrames} frames ({maxFrames * FrameTime:0.##} s) for {what}; it did not happen.");
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(KeyCode key)
    {
        World.Input.PressKey(key);
        Frame();
        World.Input.ReleaseKey(key);
    }
}
