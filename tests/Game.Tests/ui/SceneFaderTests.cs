/*
 * Checks the fader's alpha at the points where one scene gives way to another. Each test builds
 * its own flow fixture and disposes of it at its end, because the tests need different starting
 * counters and some look at the very first frames. They wait for a known state, trigger a load, a
 * level end or the meta menu, and then read Alpha, where 1 is black and 0 is clear.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The scene fader: black from the first frame and at every load's start, faded out once the scene is there, lifted under the meta menu.</summary>
public sealed class SceneFaderTests
{
    private static SceneFaderUI Fader => EngineObject.FindObjectOfType<SceneFaderUI>()!;

    [Fact]
    public void TheFirstLoadIsHiddenUntilItIsThereThenFadesOutInItsTime()
    {
        using var f = new FlowFixture();
        f.Run.Frame();
        Assert.Equal(1f, Fader.Alpha);
        f.Run.Until(() => f.Events.Any(e => e.Event.StartsWith("loaded", StringComparison.Ordinal)), 30, "the first load");
        var frames = f.Run.Until(() => Fader.Alpha == 0f, 60, "the fade out");
        // The fade should last fadeTime at 60 frames a second, give or take one frame: a fadeTime
        // of 0.5 would allow 29 to 31.
        Assert.InRange(frames, (int)(Fader.fadeTime * 60) - 1, (int)(Fader.fadeTime * 60) + 1);
    }

    [Fact]
    public void ALoadStartingWhileTheFaderFadesOutIsBlackAtOnceAndStaysSo()
    {
        using var f = new FlowFixture();
        // Stops as soon as the fade out has begun, so that the restart falls in the middle of it.
        f.Run.Until(() => Fader.Alpha < 1f, 60, "the fade out to begin");
        GameC.Instance.RestartLevel();
        Assert.Equal(1f, Fader.Alpha);
        // If the interrupted fade were still running, it would lower the alpha again within these
        // frames.
        f.Run.Frames(2);
        Assert.Equal(1f, Fader.Alpha);
    }

    [Fact]
    public void ALevelEndingFallsToBlack()
    {
        using var f = new FlowFixture();
        f.Run.Until(() => Fader.Alpha == 0f, 60, "the level to show");
        // Checked before the level ends, so that the hidden scene found later can be put down to
        // the black cover.
        Assert.False(SceneHidden(f), "the level in play is not drawn");
        GameC.Instance.LevelEnd(false);
        f.Run.Seconds(Fader.fallTime + 0.05f);
        Assert.Equal(1f, Fader.Alpha);
        Assert.True(SceneHidden(f), "the level is still drawn under the black");
    }

    private static bool SceneHidden(FlowFixture f) =>
        f.World.GetSystem<RenderScene>().IsHiddenOnScreen(f.World.ScreenWidth, f.World.ScreenHeight);

    [Fact]
    public void TheMetaStageFadesInUnderTheMetaMenu()
    {
        using var f = new FlowFixture(counter: 2);
        f.Run.Until(() => f.Built.Any(b => b.Scene == "Meta"), 30, "the meta scene");
        Assert.Equal(1f, Fader.Alpha);
        f.Run.Until(() => Fader.Alpha == 0f, 60, "the meta stage to show");
    }

    [Fact]
    public void AfterAWonLevelTheMetaMenuLiftsTheCoverOverTheFinishedLevel()
    {
        using var f = new FlowFixture();
        f.Run.Until(() => Fader.Alpha == 0f, 60, "the level to show");
        GameC.Instance.LevelEnd(true);
        f.Run.Seconds(Fader.fallTime + 0.05f);
        Assert.Equal(1f, Fader.Alpha);
        // Nothing is loaded here: opening the menu alone has to clear the black left by the
        // level's end.
        MenuUI.Instance.SetMeta(true);
        f.Run.Until(() => Fader.Alpha == 0f, 60, "the finished level to show under the menu");
    }
}
