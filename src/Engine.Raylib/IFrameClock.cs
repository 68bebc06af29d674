namespace SlayerCamp.Engine.Raylib;

/// <summary>The real time a frame pacer waits on: a tick counter and a way to give the processor away.</summary>
internal interface IFrameClock
{
    long TicksPerSecond { get; }

    long Now { get; }

    /// <summary>Sleeps about this many whole milliseconds; may wake late.</summary>
    void Sleep(int milliseconds);

    /// <summary>A short busy pause between two readings of the clock.</summary>
    void Spin();
}
