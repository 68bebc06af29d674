
/*
 * Checks how the frame driver turns a time or a condition into a number of frames, read back from
 * the frame counter of a fresh world. It also checks that a callback given to a driver runs ahead
 * of each frame, so input set there counts for that frame.
 */
namespace Engine.Tests.Hosting;

public sealed class FrameDriverTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;

    public FrameDriverTests() => _run = _host.Run;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Frames run at 60 a second, and a part of one costs a whole frame: 0.01 s is 0.6 frames and
    /// runs 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void SecondsRunsTheFramesThatCoverTheTime(float seconds, int frames)
    {
        _run.Seconds(seconds);
        Assert.Equal(frames, Time.frameCount);
    }

    [Fact]
    public void UntilStopsAsSoonAsTheConditionHolds()
    {
        Assert.Equal(0, _run.Until(() => true, 5, "nothing"));
        Assert.Equal(4, _run.Until(() => Time.frameCount == 4, 10, "frame four"));
        Assert.Equal(4, Time.frameCount);
    }

    [Fact]
    public void UntilThatRunsOutSaysWhatItWaitedFor()
    {
        var e = Assert.Throws<TimeoutException>(() => _run.Until(() => false, 30, "the gate to open"));
        Assert.Contains("30 frames", e.Message);
        Assert.Contains("the gate to open", e.Message);
        Assert.Equal(30, Time.frameCount);
    }

    [Fact]
    public void ThePlayerStandInSetsEachFramesInputBeforeTheFrameRuns()
    {
        var seen = new List<(int frame, bool held)>();
        var run = new FrameDriver(_host.World, world =>
        {
            // The count is still 2 before the third frame runs, so the key is already held when
            // that frame starts. The driver stops at 3, which leaves three entries.
            if (world.Clock.FrameCount == 2) world.Input.PressKey(KeyCode.Space);
            seen.Add((world.Clock.FrameCount, world.Input.GetKey(KeyCode.Space)));
        });
        run.Until(() => Time.frameCount == 3, 10, "frame three");
        Assert.Equal([(0, false), (1, false), (2, true)], seen);
    }
}
