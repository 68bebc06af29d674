/*
 * Builds small widgets in code on a headless host, sets their fields by hand and compares the
 * text, fill or sprites they end up with. No game scene is loaded, so a test must assign the
 * images and texts its widget writes to before calling it. Widgets that animate are checked after
 * the host has run simulated seconds, the others straight after the call. xUnit creates the class
 * anew for each case, so the host and the sprites are not shared between cases.
 */
namespace Game.Tests.ui;

/// <summary>The loading dots, the progress bar, the stage marks and the stars.</summary>
public sealed class IndicatorWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    /// <summary>
    /// The three sprites differ in identity, which is all the sprite assertions need to tell the
    /// states apart.
    /// </summary>
    private readonly Sprite _on = new("on", new Texture2D(1, 1));
    private readonly Sprite _off = new("off", new Texture2D(1, 1));
    private readonly Sprite _busy = new("busy", new Texture2D(1, 1));

    public void Dispose() => _host.Dispose();

    private static Image NewImage(string name) => new GameObject(name).AddComponent<Image>();

    private static T Widget<T>() where T : MonoBehaviour, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// The number of dots is the whole part of seconds times speed, modulo four. So 0.75 s at speed
    /// 2 gives 1.5 and one dot, while 4.2 s at speed 1 gives 4, which wraps to none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Loading")]
    [InlineData(2.5f, 1f, "Loading..")]
    [InlineData(3.99f, 1f, "Loading...")]
    [InlineData(4.2f, 1f, "Loading")]
    [InlineData(0.75f, 2f, "Loading.")]
    public void TheLoadingTextCyclesZeroToThreeDots(float seconds, float speed, string shown)
    {
        var loading = Widget<LoadingScreen>();
        loading.dotsSpeed = speed;
        Assert.Equal(shown, loading.TextAt(seconds));
    }

    [Fact]
    public void TheLoadingTextFollowsGameTime()
    {
        var loading = Widget<LoadingScreen>();
        loading.loadingTMP = new GameObject("t").AddComponent<Text>();
        _host.Run.Seconds(2.5f);
        Assert.Equal("Loading..", loading.loadingTMP.text);
    }

    [Fact]
    public void AShareFillsTheBarInItsTimeAndReadsAsAPercentage()
    {
        var bar = Widget<ProgressBar>();
        bar.bar = NewImage("bar");
        // Starting empty makes the later range check meaningful, because the fill has to climb
        // from 0 towards 0.5.
        bar.bar.fillAmount = 0f;
        bar.text = new GameObject("t").AddComponent<Text>();
        bar.SetProgress(0.5f);
        Assert.Equal("50 %", bar.text.text);
        _host.Run.Seconds(0.2f);
        // The text jumps to its final value at once but the fill moves over time: part way after
        // 0.2 s, exactly on the share by 0.45 s.
        Assert.InRange(bar.bar.fillAmount, 0.05f, 0.49f);
        _host.Run.Seconds(0.25f);
        Assert.Equal(0.5f, bar.bar.fillAmount);
        bar.ResetProgress();
        _host.Run.Seconds(0.45f);
        Assert.Equal(0f, bar.bar.fillAmount);
        Assert.Equal("0 %", bar.text.text);
    }

    [Fact]
    public void ACountFillsToItsShareAndNamesBothNumbers()
    {
        var bar = Widget<ProgressBar>();
        bar.bar = NewImage("bar");
        bar.text = new GameObject("t").AddComponent<Text>();
        bar.format = "{0} of {1}";
        bar.SetProgress(3, 4);
        _host.Run.Seconds(0.45f);
        Assert.Equal(0.75f, bar.bar.fillAmount);
        Assert.Equal("3 of 4", bar.text.text);
    }

    [Fact]
    public void EndingStageOneMarksTheFirstDoneAndTheSecondInProgress()
    {
        var progress = Widget<StageProgress>();
        for (var i = 0; i < 3; i++)
            progress.stages.Add(new StageProgress.Stage { image = NewImage($"s{i}"), inactiveSprite = _off, inProgressSprite = _busy, doneSprite = _on });
        progress.ResetStages();
        Assert.Equal(new[] { _busy, _off, _off }, progress.stages.Select(s => s.image.sprite));
        // EndStage counts stages from one: ending stage 1 marks index 0 done and puts index 1 in
        // progress.
        progress.EndStage(1);
        Assert.Equal(new[] { _on, _busy, _off }, progress.stages.Select(s => s.image.sprite));
    }

    /// <summary>
    /// Counts outside the row are held to its ends: 7 lights the three stars there are, and -1
    /// lights none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    [InlineData(-1, 0)]
    public void StarsFillFromTheLeft(int count, int earned)
    {
        var stars = Widget<StarsUI>();
        stars.starIcon = _on;
        stars.starBackgroundIcon = _off;
        for (var i = 0; i < 3; i++) stars.stars.Add(NewImage($"star{i}"));
        stars.SetCount(count);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < earned ? _on : _off), stars.stars.Select(s => s.sprite));
    }
}
