namespace SlayerCamp.Engine.Timing;

/// <summary>Game time, read the way scripts expect it. During FixedUpdate, deltaTime is the fixed step.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    /// <summary>Seconds covered by this frame; inside FixedUpdate, the fixed step (0.02).</summary>
    public static float deltaTime => Clock.DeltaTime;
    /// <summary>Seconds covered by this frame, even inside FixedUpdate.</summary>
    public static float unscaledDeltaTime => Clock.FrameDeltaTime;
    /// <summary>Seconds of game time per fixed step: 0.02.</summary>
    public static float fixedDeltaTime => GameClock.FixedStep;
    /// <summary>Seconds of game time at this frame; inside a fixed step, the time of that step.</summary>
    public static float time => (float)timeAsDouble;
    /// <summary><see cref="time"/> as a double, exact over long runs.</summary>
    public static double timeAsDouble => Clock.InFixedStep ? Clock.FixedTime : Clock.Now;
    /// <summary>Game time in seconds of the last fixed step.</summary>
    public static float fixedTime => (float)Clock.FixedTime;
    /// <summary>Frames run since the world started, the current one included: 1 during the first frame.</summary>
    public static int frameCount => Clock.FrameCount;
    /// <summary>True while FixedUpdate, physics and fixed-step routines run.</summary>
    public static bool inFixedTimeStep => Clock.InFixedStep;
}
