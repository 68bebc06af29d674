namespace SlayerCamp.Engine.Timing;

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
