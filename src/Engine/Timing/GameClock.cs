namespace SlayerCamp.Engine;

/// <summary>Game time of one world. Advances only when the world steps a frame.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per fixed step: physics and FixedUpdate run every 0.02 s (50 per second).</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Seconds since start, as a double so long runs keep exact frame sums.</summary>
    public double Now { get; internal set; }
    /// <summary>Seconds covered by the current frame; inside a fixed step, <see cref="FixedStep"/>.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Seconds covered by the current frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; internal set; }
    /// <summary>Game time in seconds of the last fixed step: the number of steps times <see cref="FixedStep"/>.</summary>
    public double FixedTime { get; internal set; }
    /// <summary>Frames run since the world started, the current one included: 1 during the first frame.</summary>
    public int FrameCount { get; internal set; }
    /// <summary>Fixed steps run since the world started.</summary>
    public long FixedStepCount { get; internal set; }
    /// <summary>True while FixedUpdate, physics and fixed-step routines run.</summary>
    public bool InFixedStep { get; internal set; }
}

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
