namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Holds frames to a target rate on a fixed cadence. It sleeps the first part of the wait and spins the last
/// stretch, because a sleeping thread on a busy machine wakes a millisecond or more late. A frame that ends a little
/// late keeps the cadence (the next wait is shorter); one late by more than a whole frame starts the cadence again
/// from there, so a stall is never followed by a burst of frames.
/// </summary>
internal sealed class FramePacer(IFrameClock clock)
{
    // Covers most late wakes on a loaded machine; spinning longer took processor time the frames then lacked.
    private const double SpinSeconds = 0.0015;

    private readonly long spinTicks = (long)(SpinSeconds * clock.TicksPerSecond);
    private long? nextFrameAt;

    /// <summary>Waits, after a frame is shown, until the next one is due; a rate of 0 or less does not wait.</summary>
    public void Wait(int frameRate)
    {
        if (frameRate <= 0)
        {
            nextFrameAt = null;
            return;
        }
        var period = clock.TicksPerSecond / frameRate;
        var now = clock.Now;
        var due = nextFrameAt ?? now;
        // Far behind (a stall) or far ahead (the rate went up): start the cadence again from here.
        if (Math.Abs(now - due) > period) due = now;
        var sleepTicks = due - spinTicks - now;
        if (sleepTicks > 0) clock.Sleep((int)(sleepTicks * 1000 / clock.TicksPerSecond));
        while (clock.Now < due) clock.Spin();
        nextFrameAt = due + period;
    }
}
