namespace SlayerCamp.Engine;

/// <summary>Game time of one world. Advances only when the world steps a frame.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds since start, as a double so long runs keep exact frame sums.</summary>
    public double Now { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float FrameDeltaTime { get; internal set; }
    public double FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}

/// <summary>Game time, read the way scripts expect it. During FixedUpdate, deltaTime is the fixed step.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    public static float deltaTime => Clock.DeltaTime;
    public static float unscaledDeltaTime => Clock.FrameDeltaTime;
    public static float fixedDeltaTime => GameClock.FixedStep;
    /// <summary>Seconds of game time at this frame; inside a fixed step, the time of that step.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble => Clock.InFixedStep ? Clock.FixedTime : Clock.Now;
    public static float fixedTime => (float)Clock.FixedTime;
    public static int frameCount => Clock.FrameCount;
    public static bool inFixedTimeStep => Clock.InFixedStep;
}
