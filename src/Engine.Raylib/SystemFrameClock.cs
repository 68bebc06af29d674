/*
 * Backs the frame clock with Stopwatch ticks, a thread sleep and a brief busy-wait.
 */
using System.Diagnostics;

namespace SlayerCamp.Engine.Raylib;

internal sealed class SystemFrameClock : IFrameClock
{
    public long TicksPerSecond => Stopwatch.Frequency;

    /// <summary>
    /// Only differences between readings carry meaning; divide by TicksPerSecond for seconds.
    /// </summary>
    public long Now => Stopwatch.GetTimestamp();

    public void Sleep(int milliseconds) => Thread.Sleep(milliseconds);

    public void Spin() => Thread.SpinWait(32);
}
