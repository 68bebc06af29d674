/*
 * Runs each decorative behaviour in a headless world and judges it by the transform or light
 * values it leaves behind. Pulses, wobbles and the flicker are sampled after each frame, so a test
 * can check the extremes as well as the final value. The other behaviours are checked after a set
 * time or a single frame. Objects whose settings must be in place before waking come from Asleep
 * and are activated once configured.
 */
using Game.Tests.level;

namespace Game.Tests.effects;

/// <summary>The decorative behaviours: pulses, turns, the upright keeper, the flicker and the separator.</summary>
public sealed class DecorativeMotionTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

    public void Dispose() => _host.Dispose();

    // Signed angle about z in (-180, 180], for wobbles about zero.
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    // Built inactive, so the behaviour is set up before it wakes, as a scene build gives it.
    private static GameObject Asleep(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Steps a frame before each read, so the state before the first frame is not in the list and
    /// the last entry is the final state. At 60 frames to the second, 0.5 s gives 30 values.
    /// </summary>
    private List<T> Sample<T>(float seconds, Func<T> read)
    {
        var seen = new List<T>();
        for (var i = 0; i < seconds * 60; i++)
        {
            _host.Run.Frame();
            seen.Add(read());
        }
        return seen;
    }

    [Fact]
    public void Pulse1StartingOnShowGrowsFromItsOwnScaleAndNeverBelowIt()
    {
        var go = Asleep("p");
        go.transform.localScale = new Vector3(2f);
        go.AddComponent<Pulse1>()._startOnInit = true;
        go.SetActive(true);
        var scales = Sample(0.5f, () => go.transform.localScale.X);
        Assert.All(scales, s => Assert.True(s >= 2f - 1e-4f, $"shrank to {s}"));
        // The lower bound sits under the 2.4 peak because the sampled frames need not land exactly
        // on it.
        Assert.InRange(scales.Max(), 2.35f, 2.4f + 1e-4f);
        Assert.Equal(2f, scales[^1], 4);
    }

    [Fact]
    public void PulseBumpsToAnAbsoluteScaleSoALargeObjectFirstShrinks()
    {
        var go = new GameObject("p");
        go.transform.localScale = new Vector3(2f);
        var pulse = go.AddComponent<Pulse>();
        pulse._duration = 0.2f;
        // The component gets a frame to start before SetPulse is called on it.
        _host.Run.Frame();
        pulse.SetPulse();
        var scales = Sample(0.6f, () => go.transform.localScale.X);
        // The scale heads for 1.1 itself, not 1.1 times the starting 2; a relative bump would peak
        // at 2.2 and never drop below 2.
        Assert.InRange(scales.Min(), 1.1f - 1e-4f, 1.15f);
        Assert.Equal(2f, scales[^1], 4);
    }

    [Fact]
    public void OneWobbleOfPulseSwingsBothWaysAboutZAndEndsAtZero()
    {
        var go = new GameObject("p");
        var pulse = go.AddComponent<Pulse>();
        pulse._rotatePulse = true;
        pulse._rotateUp = 10f;
        pulse._rotateDuration = 0.2f;
        _host.Run.Frame();
        pulse.SetPulse();
        // Without Signed a swing to -10 would read as 350, and the minimum could not show the
        // swing to the other side.
        var angles = Sample(1f, () => Signed(go.transform.eulerAngles.Z));
        Assert.InRange(angles.Max(), 9f, 10.01f);
        Assert.InRange(angles.Min(), -10.01f, -9f);
        Assert.Equal(0f, angles[^1], 3);
    }

    [Fact]
    public void ARepeatingPulse1WobbleKeepsSwingingUntilHidden()
    {
        var go = Asleep("p");
        var pulse = go.AddComponent<Pulse1>();
        (pulse._startOnInit, pulse._repit, pulse._scaleEnable, pulse._rotetionEnable, pulse._rotateUp) = (true, true, false, true, new Vector3(0, 0, 10));
        pulse._rotateDuration = 0.2f;
        go.SetActive(true);
        // Of the 120 samples the first 60 are dropped, so the swings must still be reaching both
        // sides during the second second, five or more wobble durations after the start.
        var late = Sample(2f, () => Signed(go.transform.eulerAngles.Z)).Skip(60).ToList();
        Assert.True(late.Max() > 8f && late.Min() < -8f, "the wobble stopped repeating");
        go.SetActive(false);
        // Any motion still finishing gets 0.3 s to end before the resting angle is taken; after
        // that, the angle must not change at all.
        _host.Run.Seconds(0.3f);
        var resting = go.transform.eulerAngles;
        _host.Run.Seconds(0.5f);
        Assert.Equal(resting, go.transform.eulerAngles);
    }

    // A loop restarts the turn: each pass begins again where the first began, half-way through its third pass at 2.5 s.
    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 45f)]
    public void ObjectRotateControlTurnsByItsValueOnceOrRestartsItForEver(bool loop, float y)
    {
        var go = Asleep("r");
        var turn = go.AddComponent<ObjectRotateControl>();
        (turn._isLoop, turn._rotateValue, turn._rotateSpeed) = (loop, new Vector3(0, 90, 0), 1f);
        go.SetActive(true);
        _host.Run.Seconds(2.5f);
        // When looping, passes end at 1 s and 2 s, and the half pass left gives 45 degrees, where
        // adding the turns up would give 225. Without the loop the turn stays at 90.
        Assert.Equal(y, go.transform.eulerAngles.Y, 0);
    }

    [Fact]
    public void RotateTurnsByItsAnglesEveryPhysicsStep()
    {
        var go = new GameObject("r");
        go.AddComponent<Rotate>()._rotetion = new Vector3(0, 90, 0);
        var steps = 0;
        go.AddComponent<FixedStepProbe>().OnStep = () => steps++;
        _host.Run.Seconds(1f);
        Assert.InRange(steps, 49, 51);
        // The expected angle comes from the counted steps, since one step more or less shifts it
        // by 90 degrees: 50 steps make 4500, which is 180 after whole turns, while 49 make 90.
        Assert.Equal(steps * 90 % 360, go.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void ZeroRotateKeepsAnElementUprightUnderATurnedParent()
    {
        var parent = Widgets.Element("parent", new GameObject("canvas").transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        parent.transform.eulerAngles = new Vector3(0, 0, 40);
        var child = Widgets.Element("child", parent.transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        child.gameObject.AddComponent<ZeroRotate>();
        _host.Run.Seconds(0.1f);
        Assert.Equal(0f, Signed(child.transform.eulerAngles.Z), 3);
        // A second turn of the parent shows that the child is corrected repeatedly, not just once
        // at the start.
        parent.transform.eulerAngles = new Vector3(0, 0, 75);
        _host.Run.Seconds(0.1f);
        Assert.Equal(0f, Signed(child.transform.eulerAngles.Z), 3);
    }

    [Fact]
    public void EveryFlickerIntensityLiesFromFourToFive()
    {
        var go = new GameObject("fire");
        var light = go.AddComponent<Light>();
        go.AddComponent<LightControl>();
        var seen = Sample(2f, () => light.intensity);
        Assert.All(seen, v => Assert.InRange(v, 4f, 5f));
        // Of 120 samples at least 101 must differ, so the intensity has to change on nearly every
        // frame.
        Assert.True(seen.Distinct().Count() > 100, "the light does not flicker");
    }

    [Fact]
    public void ASeparatorHandsItsChildrenToTheRootWhereTheyStood()
    {
        var separator = new GameObject("---- props ----");
        separator.transform.position = new Vector3(5, 0, 0);
        separator.AddComponent<Spliter>();
        var a = new GameObject("a");
        a.transform.SetParent(separator.transform, worldPositionStays: false);
        a.transform.localPosition = new Vector3(1, 2, 3);
        var b = new GameObject("b");
        b.transform.SetParent(separator.transform, worldPositionStays: false);
        // The children were attached after Spliter was added, so the handover has to happen during
        // this frame. Child a then keeps its world position, (5, 0, 0) plus (1, 2, 3), and stays
        // ahead of b among the roots.
        _host.Run.Frame();
        Assert.Equal(0, separator.transform.childCount);
        Assert.Null(a.transform.parent);
        Assert.Equal(new Vector3(6, 2, 3), a.transform.position);
        Assert.True(a.transform.GetSiblingIndex() < b.transform.GetSiblingIndex());
    }
}
