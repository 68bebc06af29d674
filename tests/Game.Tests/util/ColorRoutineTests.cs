/*
 * Checks the fades that CoroutineTemplate runs on an Image through a host script. RoutineHost
 * supplies the script and steps the frames, and a test starts one fade and reads the image's
 * colour afterwards. The host is created before the image, as fields are initialised from top to
 * bottom.
 */
using Settings = SlayerCamp.Game.CoroutineTemplate.Settings;

namespace Game.Tests.Util;

/// <summary>Colour and opacity fades of a UI graphic.</summary>
public sealed class ColorRoutineTests : IDisposable
{
    private readonly RoutineHost _h = new();
    private readonly Image _image = new GameObject("img").AddComponent<Image>();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void AnOpacityFadeOfNoTimeSetsItAtOnceAndEnds()
    {
        _image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var ended = false;
        CoroutineTemplate.ChangeAlpha(_h.Script, 0f, _image, 0.25f, () => ended = true);
        // No frame has run, so both the colour and the callback must be done before ChangeAlpha
        // returns.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), _image.color);
        Assert.True(ended);
    }

    [Fact]
    public void AnOpacityFadeKeepsTheColourAsItWasWhenCalled()
    {
        _image.color = new Color(1f, 0f, 0f, 0f);
        CoroutineTemplate.ChangeAlpha(_h.Script, 0.5f, _image, 1f);
        // 15 frames are about half of the 0.5 seconds, so the opacity is near 0.5. Another 20
        // carry it past the end.
        _h.Run.Frames(15);
        Assert.InRange(_image.color.a, 0.4f, 0.6f);
        _h.Run.Frames(20);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), _image.color);
    }

    [Fact]
    public void PingPongReturnsTheOpacityToItsStartAtTheEndOfEveryPass()
    {
        _image.color = new Color(1f, 1f, 1f, 0.2f);
        var atEnds = new List<float>();
        CoroutineTemplate.ChangeAlpha(_h.Script, 0.25f, _image, 1f, () => atEnds.Add(_image.color.a), new Settings(false, 0f, true, true, 0.1f, null));
        _h.Run.Frames(120);
        Assert.True(atEnds.Count >= 3);
        // Compared without a tolerance, so a pass must put back the starting value itself, not a
        // close interpolation.
        Assert.All(atEnds, a => Assert.Equal(0.2f, a));
    }

    [Fact]
    public void AColourFadeRunsAllFourChannelsUnclamped()
    {
        _image.color = new Color(0f, 0f, 0f, 0f);
        // The curve ends at 1.5, so from zero each channel lands at 1.5 times its target, for
        // example 0.5 to 0.75, and may pass 1.
        var overshoot = AnimationCurve.Linear(0f, 0f, 1f, 1.5f);
        CoroutineTemplate.ChangeColor(_h.Script, 0.2f, _image, new Color(1f, 0.5f, 0.2f, 1f), settings: new Settings(false, 0f, false, false, 0f, overshoot));
        _h.Run.Frames(20);
        Assert.Equal(new Color(1.5f, 0.75f, 0.3f, 1.5f), _image.color);
    }
}
