/*
 * Checks frame pacing against a hand-driven clock, so timings are exact and no real time passes.
 * Each frame's work moves the clock on, then the pacer's Wait moves the same clock through Sleep
 * and Spin until it returns. The tests compare those return times with multiples of the frame
 * period. A pacer's result depends on its earlier waits, so each case builds a fresh clock and
 * pacer.
 */
using SlayerCamp.Engine.Raylib;

namespace Window.Tests;

public sealed class FramePacerTests
{
    private const int Rate = 60;
    /// <summary>
    /// Integer division gives 16,666 µs and drops two thirds of one. Over 29 periods that would add
    /// up to about 19 µs, beyond the 5 µs allowed, so the pacer must truncate alike.
    /// </summary>
    private const long Period = FakeClock.Micro / Rate;

    /// <summary>Microsecond ticks; a sleep wakes <see cref="lateBy"/> late, a spin takes <see cref="SpinStep"/>.</summary>
    private sealed class FakeClock(long lateBy) : IFrameClock
    {
        public const long Micro = 1_000_000;
        public const long SpinStep = 5;

        public long SpunFor;
        public int Sleeps;

        public long TicksPerSecond => Micro;

        public long Now { get; set; }

        public void Sleep(int milliseconds)
        {
            Sleeps++;
            Now += milliseconds * 1000 + lateBy;
        }

        public void Spin()
        {
            Now += SpinStep;
            SpunFor += SpinStep;
        }
    }

    /// <summary>When each frame's wait ended, after frames of the given work (µs) each.</summary>
    private static List<long> Frames(FakeClock clock, FramePacer pacer, params long[] work)
    {
        var shown = new List<long>();
        foreach (var w in work)
        {
            clock.Now += w;
            pacer.Wait(Rate);
            shown.Add(clock.Now);
        }
        return shown;
    }

    [Theory]
    [InlineData(2_000, 0)]        // a light frame on a quiet machine
    [InlineData(2_000, 1_400)]    // sleeps waking 1.4 ms late on a busy one
    [InlineData(14_000, 1_000)]   // a heavy frame that still fits
    public void Frames_that_fit_keep_the_cadence_even_when_sleeps_wake_late(long work, long lateBy)
    {
        var clock = new FakeClock(lateBy);
        var shown = Frames(clock, new FramePacer(clock), Enumerable.Repeat(work, 30).ToArray());

        // Measuring from the first frame, not the previous one, keeps small errors from piling up
        // unseen.
        for (var i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i] - shown[0] - i * Period, 0, FakeClock.SpinStep);
    }

    [Fact]
    public void Most_of_a_wait_is_slept_not_spun()
    {
        var clock = new FakeClock(0);
        Frames(clock, new FramePacer(clock), Enumerable.Repeat(2_000L, 30).ToArray());

        // Thirty frames have 29 gaps, so this allows one sleep a gap, with under 2,500 of its
        // 14,666 idle µs spun on average.
        Assert.Equal(29, clock.Sleeps);
        Assert.True(clock.SpunFor < 29 * 2_500, $"spun {clock.SpunFor} µs over 29 waits");
    }

    [Fact]
    public void A_frame_a_little_late_is_made_up_by_a_shorter_wait()
    {
        var clock = new FakeClock(0);
        var shown = Frames(clock, new FramePacer(clock), 2_000, 2_000, 20_000, 2_000, 2_000);

        Assert.Equal(shown[1] + 20_000, shown[2]);           // late: no wait at all
        // The late frame overran by 3,334 µs, so the next wait shrinks from 14,666 to 11,332 µs
        // and lands on the old grid.
        Assert.InRange(shown[3] - shown[0] - 3 * Period, 0, FakeClock.SpinStep);
        Assert.InRange(shown[4] - shown[0] - 4 * Period, 0, FakeClock.SpinStep);
    }

    [Fact]
    public void A_stall_starts_the_cadence_again_instead_of_a_burst_of_frames()
    {
        var clock = new FakeClock(0);
        var shown = Frames(clock, new FramePacer(clock), 2_000, 2_000, 100_000, 2_000, 2_000);

        Assert.Equal(shown[1] + 100_000, shown[2]);
        // The grid now counts from the stalled frame; catching up on the old one would return
        // after 2,000 µs and make this negative.
        Assert.InRange(shown[3] - shown[2] - Period, 0, FakeClock.SpinStep);
        Assert.InRange(shown[4] - shown[2] - 2 * Period, 0, FakeClock.SpinStep);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_a_rate_frames_never_wait(int rate)
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(clock);
        for (var i = 0; i < 5; i++)
        {
            clock.Now += 2_000;
            pacer.Wait(rate);
        }

        // Five frames of 2,000 µs and nothing more: a single spin would already break the
        // equality.
        Assert.Equal(10_000, clock.Now);
        Assert.Equal(0, clock.Sleeps);
    }

    [Fact]
    public void A_higher_rate_takes_hold_at_once()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(clock);
        clock.Now += 2_000;
        pacer.Wait(1);
        clock.Now += 2_000;
        pacer.Wait(60);
        var first = clock.Now;
        clock.Now += 2_000;
        pacer.Wait(60);

        Assert.True(first < 1_000_000, $"the first frame at the new rate waited for the old one, until {first} µs");
        Assert.InRange(clock.Now - first - Period, 0, FakeClock.SpinStep);
    }
}
