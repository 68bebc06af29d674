/*
 * Checks the interpolation routines by recording each delivered value with its frame, and the
 * frames on which the end callback ran. The Settings arguments are, in order: deliver the start
 * value before the delay, the delay, ping-pong, repeat, the pause after a pass, and the curve. A
 * null curve runs from 0 to 1. Times are in seconds at 60 frames a second, so 0.5 s is 30 frames,
 * and frame 0 is the starting call itself.
 */
using Settings = SlayerCamp.Game.CoroutineTemplate.Settings;

namespace Game.Tests.Util;

public sealed class InterpolationTests : IDisposable
{
    private readonly RoutineHost _h = new();
    private readonly List<(int Frame, float Value)> _values = new();
    private readonly List<int> _ends = new();

    public void Dispose() => _h.Dispose();

    private void Record(float value) => _values.Add((RoutineHost.Frame, value));

    private void End() => _ends.Add(RoutineHost.Frame);

    // Distinguishes the curve's ends from plain 0 and 1.
    private static AnimationCurve Shifted => AnimationCurve.Linear(0f, 0.2f, 1f, 0.7f);

    /// <summary>
    /// Zero and negative durations behave alike: one value and the end callback, both inside the
    /// call. A one-way pass gives the curve's end, 0.7, and a ping-pong gives its start, 0.2,
    /// because that is where it would finish.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0.7f)]
    [InlineData(-1f, false, 0.7f)]
    [InlineData(0f, true, 0.2f)]
    [InlineData(-1f, true, 0.2f)]
    public void PassWithoutDurationHandsOutItsEndValueWithinTheStartingCall(float time, bool pingPong, float expected)
    {
        var followed = false;
        CoroutineTemplate.LerpCoroutine(_h.Script, true, time, Record, End, new Settings(false, 0f, pingPong, false, 0.5f, Shifted))
            .Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => followed = true, chianHead: false));

        Assert.Equal(new[] { (0, expected) }, _values);
        Assert.Equal(new[] { 0 }, _ends);
        // The 0.5 s pause is 30 frames, so after 29 the next item must not have run, even though
        // the pass itself took no time.
        _h.Run.Frames(29);
        Assert.False(followed, "the interval wait still holds the chain");
        _h.Run.Frames(60);
        Assert.True(followed);
        Assert.Single(_values);
    }

    [Fact]
    public void TwoSecondPassGivesAFrameOfValuesThenExactlyTheEnd()
    {
        CoroutineTemplate.LerpCoroutine(_h.Script, 2f, Record, End);
        _h.Run.Frames(200);

        var last = _values[^1];
        var steps = _values.SkipLast(1).ToList();
        // Allows one frame of rounding around 2 s × 60 = 120.
        Assert.InRange(steps.Count, 120, 121);
        Assert.Equal(Enumerable.Range(0, steps.Count), steps.Select(v => v.Frame));
        Assert.Equal(0f, steps[0].Value);
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second.Value > p.First.Value));
        Assert.True(steps[^1].Value < 1f);
        // The final value is exactly 1 and comes one frame after the last intermediate value, so a
        // pass never stops just short of its target.
        Assert.Equal((steps.Count, 1f), last);
        Assert.Equal(new[] { steps.Count }, _ends);
    }

    [Fact]
    public void PingPongRunsBackAndEndsExactlyOnTheStart()
    {
        CoroutineTemplate.LerpCoroutine(_h.Script, 0.5f, 10f, 20f, Record, End, new Settings(false, 0f, true, false, 0f, null));
        _h.Run.Frames(120);

        var peak = _values.FindIndex(v => v.Value == _values.Max(x => x.Value));
        // The turning point may fall between two frames, so the highest value need not be exactly
        // 20. The finish has no such tolerance and has to be exactly 10.
        Assert.InRange(_values[peak].Value, 19.5f, 20f);
        // Neighbouring values are paired up to the peak and then from the peak on, so a plateau or
        // a step back on either side fails.
        Assert.All(_values.Take(peak).Zip(_values.Skip(1).Take(peak)), p => Assert.True(p.Second.Value > p.First.Value));
        Assert.All(_values.Skip(peak).Zip(_values.Skip(peak + 1)), p => Assert.True(p.Second.Value < p.First.Value));
        Assert.Equal(10f, _values[^1].Value);
        Assert.Equal(new[] { _values[^1].Frame }, _ends);
    }

    [Fact]
    public void ZeroDelayWithInvokeOnceBeforeDelayDeliversNothingExtra()
    {
        CoroutineTemplate.LerpCoroutine(_h.Script, 0.5f, Record, End);
        _h.Run.Frames(40);
        var plain = _values.ToList();
        _values.Clear();

        CoroutineTemplate.LerpCoroutine(_h.Script, 0.5f, Record, End, new Settings(true, 0f, false, false, 0f, null));
        _h.Run.Frames(40);

        // The second run starts at frame 40, hence the shift. Apart from that the lists must
        // match, which rules out a doubled start value when there is no delay to bridge.
        Assert.Equal(plain.Select(v => (v.Frame + 40, v.Value)), _values);
    }

    [Theory]
    [InlineData(true, new[] { 0, 30 })]
    [InlineData(false, new[] { 30 })]
    public void DelayComesBeforeTheFirstPassWithTheStartValueOnlyWhenAsked(bool invokeOnceBeforeDelay, int[] framesOfStartValue)
    {
        CoroutineTemplate.LerpCoroutine(_h.Script, 0.5f, Record, End, new Settings(invokeOnceBeforeDelay, 0.5f, false, false, 0f, Shifted));
        _h.Run.Frames(90);

        // The shifted curve starts at 0.2, so that value marks the start. When asked for, it is
        // delivered at frame 0 as well as at 30, where the pass really begins.
        Assert.Equal(framesOfStartValue, _values.Where(v => v.Value == 0.2f).Select(v => v.Frame));
        Assert.DoesNotContain(_values, v => v.Frame is > 0 and < 30);
    }

    [Fact]
    public void RepeatedPassesSkipTheDelayAndEndEachPassWithOnEndAndThePause()
    {
        CoroutineTemplate.LerpCoroutine(_h.Script, 0.25f, Record, End, new Settings(false, 0.5f, false, true, 0.25f, null));
        _h.Run.Frames(140);

        // Delay to 30; passes of 15 frames, each followed by a 15-frame pause.
        Assert.Equal(new[] { 30, 60, 90, 120 }, _values.Where(v => v.Value == 0f).Select(v => v.Frame));
        Assert.Equal(new[] { 45, 75, 105, 135 }, _ends);
        // The value 1 and the end callback share a frame in each pass, so the pause comes after
        // both.
        Assert.Equal(_ends, _values.Where(v => v.Value == 1f).Select(v => v.Frame));
    }

    /// <summary>
    /// The end callback comes at 30, before the pause and not after it. The pause of 1 s, 60
    /// frames, then holds the chain, so the second item delivers its first value at 90.
    /// </summary>
    [Fact]
    public void IntervalWaitHoldsBackTheNextItemOfAChain()
    {
        var second = new List<int>();
        CoroutineTemplate.LerpCoroutine(_h.Script, true, 0.5f, Vector3.Zero, Vector3.One, v => Record(v.X), End, new Settings(false, 0f, false, false, 1f, null))
            .Then(CoroutineTemplate.LerpCoroutine(_h.Script, false, 0.5f, 0f, 1f, _ => second.Add(RoutineHost.Frame)));
        _h.Run.Frames(120);

        Assert.Equal(new[] { 30 }, _ends);
        Assert.Equal(90, second[0]);
    }

    [Fact]
    public void StoppedInterpolationKeepsItsLastValueAndSkipsOnEnd()
    {
        var item = CoroutineTemplate.LerpCoroutine(_h.Script, 1f, Record, End);
        _h.Run.Frames(20);
        item.Stop();
        _h.Run.Frames(60);

        // Stop leaves the value where it was at frame 20; there is no jump to the end value, and
        // the end callback does not run.
        Assert.Equal(20, _values[^1].Frame);
        Assert.Empty(_ends);
    }

    [Fact]
    public void TypedInterpolationsAreUnclampedSoOvershootingCurvesOvershoot()
    {
        // The curve ends at 2, and a duration of 0 hands that end out at once, so the targets are
        // extrapolated to twice the distance. The float goes from 1 towards 3 and gives 1 + 2 × 2
        // = 5, and the blue channel gives 1 - 2 = -1.
        var overshoot = new Settings(false, 0f, false, false, 0f, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        float f = 0;
        Color c = default;
        Vector2 v2 = default;
        Vector3 v3 = default;
        Quaternion q = default;

        CoroutineTemplate.LerpCoroutine(_h.Script, 0f, 1f, 3f, x => f = x, null, overshoot);
        CoroutineTemplate.LerpCoroutine(_h.Script, 0f, new Color(0f, 0.5f, 1f, 0f), new Color(1f, 0.5f, 0f, 0.25f), x => c = x, null, overshoot);
        CoroutineTemplate.LerpCoroutine(_h.Script, 0f, new Vector2(1f, 1f), new Vector2(2f, 0f), x => v2 = x, null, overshoot);
        CoroutineTemplate.LerpCoroutine(_h.Script, 0f, Vector3.Zero, new Vector3(1f, -1f, 2f), x => v3 = x, null, overshoot);
        CoroutineTemplate.LerpCoroutine(_h.Script, 0f, Quaternion.Identity, Quat.Euler(0f, 90f, 0f), x => q = x, null, overshoot);

        Assert.Equal(5f, f);
        Assert.Equal(new Color(2f, 0.5f, -1f, 0.5f), c);
        Assert.Equal(new Vector2(3f, -1f), v2);
        Assert.Equal(new Vector3(2f, -2f, 4f), v3);
        Assert.Equal(1f, q.Length(), 5);
        // Rotations are blended component by component and then normalised, so doubling the 90
        // degree turn does not give 180. With factor 2, w is 2 × 0.7071 - 1 = 0.4142 and y is
        // 1.4142, an angle of about 147 degrees.
        Assert.InRange(Quat.Angle(Quaternion.Identity, q), 140f, 150f);
    }

    [Fact]
    public void RotationInterpolationEndsExactlyOnTheTargetAndStaysNormalisedOnTheWay()
    {
        var to = Quat.Euler(0f, 120f, 30f);
        var turns = new List<Quaternion>();
        CoroutineTemplate.LerpCoroutine(_h.Script, 0.5f, Quaternion.Identity, to, turns.Add);
        _h.Run.Frames(40);

        // Blending two unit quaternions linearly shortens them in between, so a length of 1
        // throughout shows that each delivered value was normalised.
        Assert.All(turns, t => Assert.Equal(1f, t.Length(), 5));
        Assert.True(Quat.Angle(turns[^1], to) < 0.01f);
    }

    /// <summary>
    /// The eased values fit 3k² - 2k³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. The curve is
    /// symmetric about the middle, so 0.75 gives 1 - 0.15625 = 0.84375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.15625f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f, 0.75f)]
    [InlineData(1f, 1f, 1f)]
    public void FactoryCurves(float k, float easeInOut, float linear)
    {
        Assert.Equal(easeInOut, CoroutineTemplate.EaseInOutCurve.Evaluate(k), 5);
        Assert.Equal(linear, CoroutineTemplate.LinearCurve.Evaluate(k), 5);
    }
}
