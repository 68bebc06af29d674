/*
 * Drives the menu panels after GameC.LevelEnd by clicking their buttons and letting time pass. A
 * loss restarts the same level from its own panel, while a win passes through the win panel, the
 * skin panel and the meta menu before Play loads the next level. The tests read panel visibility,
 * the saved level counter and the fixture's Built list, which they clear first so that only later
 * loads count.
 */
namespace Game.Tests.flow;

/// <summary>The hub's hand-off at a level's end: one result panel, and nothing moves on until its control is pressed.</summary>
public sealed class MenuHandOffTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelsEndShowsOnlyItsPanelAndWaitsForThePlayer(bool win)
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        f.Built.Clear();
        GameC.Instance.LevelEnd(win);
        var menu = MenuUI.Instance;
        // Ten idle seconds would expose a timer that moves on without a click.
        f.Run.Seconds(10);
        Assert.Equal(win, menu.winUI!.content.activeSelf);
        Assert.Equal(!win, menu.loseUI!.content.activeSelf);
        Assert.False(menu.meta!.content.activeSelf);
        Assert.Equal(0, SLS.Data.Game.Level.Value);
        Assert.Empty(f.Built);
    }

    [Fact]
    public void TheLosePanelsRestartHidesItAtOnceAndLoadsTheSameLevel()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        GameC.Instance.LevelEnd(false);
        f.Run.Seconds(0.5f);
        f.Built.Clear();
        var lose = MenuUI.Instance.loseUI!;
        f.Run.Click(lose.restartButton);
        Assert.False(lose.restartButton.interactable);
        // The second click lands on a disabled button; Assert.Single below would fail if it
        // started another load.
        f.Run.Click(lose.restartButton);
        f.Run.Seconds(0.5f);
        Assert.False(lose.content.activeSelf);
        Assert.Equal("Level0", Assert.Single(f.Built).Scene);
    }

    [Fact]
    public void ContinuingAWinGoesThroughSkinProgressToTheMetaMenuAndPlayLoadsTheNextLevel()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        GameC.Instance.LevelEnd(true);
        var menu = MenuUI.Instance;
        // The wait runs a little past ContinueDelay, so the continue button is ready to be
        // clicked.
        f.Run.Seconds(WinUI.ContinueDelay + 0.1f);
        f.Built.Clear();
        f.Run.Click(menu.winUI!._continueButton);
        Assert.True(menu.skinUI!.content.activeSelf);
        // The counter is still 0 on the skin panel and reads 1 only after that panel is left and
        // the ad closed.
        Assert.Equal(0, SLS.Data.Game.Level.Value);
        f.Run.Seconds(2.6f);
        f.Run.Click(menu.skinUI._continiue);
        f.Run.CloseAd();
        f.Run.Seconds(0.5f);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
        Assert.True(menu.MetaVisible);
        Assert.True(menu.meta!.content.activeSelf);
        Assert.False(menu.winUI!.content.activeSelf);
        Assert.Empty(f.Built);

        f.Run.Click(menu.meta!.content.transform.Find(BetweenLevelsUi.PlayName)!.GetComponent<Button>()!);
        // Play goes through the player search, which loads the level as it closes.
        f.Run.Seconds(2.5f);
        // Nothing may load within 2.5 seconds, yet the level must be there after 3.5, which
        // brackets the length of the search.
        Assert.Empty(f.Built);
        f.Run.Seconds(1f);
        Assert.Equal("Level1", Assert.Single(f.Built).Scene);
        Assert.False(menu.meta!.content.activeSelf);
    }

    [Fact]
    public void SetMetaFalseSwitchesTheGroupOffAndStillShowsTheMetaPanel()
    {
        using var f = new FlowFixture();
        f.Run.Frames(5);
        MenuUI.Instance.SetMeta(false);
        Assert.False(MenuUI.Instance.MetaMenu!.activeSelf);
        Assert.True(MenuUI.Instance.meta!.content.activeSelf);
    }
}
