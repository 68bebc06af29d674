/*
 * Drives the level label, restart button and coin counter through the MenuUI singleton and reads
 * back what they show. The tests change state through the widget, GameC or SLS.Data, then run
 * simulated frames where the widget has to react over time. The base class supplies the fixture _f
 * and has already run five frames before a test body starts.
 */
namespace Game.Tests.ui;

/// <summary>The level label, the in-level restart button and the coin counter of the persistent interface.</summary>
public sealed class HudWidgetTests : PersistentSceneTest
{
    /// <summary>
    /// The stored counter starts at 0 and the label adds one. The int.MaxValue case needs that sum
    /// made in a type wider than int, as it would otherwise wrap to -2147483648.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(9, "Level 10")]
    [InlineData(int.MaxValue, "Level 2147483648")]
    public void TheLabelShowsTheCounterOneBased(int counter, string text)
    {
        MenuUI.Instance.levelUI!.SetLevel(counter);
        Assert.Equal(text, MenuUI.Instance.levelUI.levelText.text);
    }

    [Fact]
    public void TheInLevelRestartShowsOnlyWhileALevelIsInPlay()
    {
        var restart = MenuUI.Instance.levelUI!.restartButton;
        _f.Run.Frame();
        Assert.True(restart.gameObject.activeInHierarchy);
        GameC.Instance.LevelEnd(true);
        _f.Run.Frame();
        Assert.False(restart.gameObject.activeInHierarchy, "shown over the result panels");
        MenuUI.Instance.SetMeta(true);
        _f.Run.Frame();
        Assert.False(restart.gameObject.activeInHierarchy, "shown over the meta menu");
        GameC.Instance.LoadLevel();
        _f.Run.Seconds(0.5f);
        Assert.True(restart.gameObject.activeInHierarchy, "hidden in the next level");
    }

    [Fact]
    public void TheInLevelRestartCanBePressedFromALoadsEndToTheNextLoadsStart()
    {
        var restart = MenuUI.Instance.levelUI!.restartButton;
        Assert.True(restart.interactable);
        Assert.Equal("Level 1", MenuUI.Instance.levelUI.levelText.text);
        // Dropping the builds recorded so far lets Assert.Single below count only the scene built
        // by the restart.
        _f.Built.Clear();
        _f.Run.Click(restart);
        Assert.False(restart.interactable);
        _f.Run.Seconds(0.5f);
        Assert.True(restart.interactable);
        Assert.Equal("Level0", Assert.Single(_f.Built).Scene);
    }

    [Fact]
    public void TheCoinCounterFollowsTheTotalWhileHiddenForThePlayerSearch()
    {
        var menu = MenuUI.Instance;
        menu.HideOnLoading();
        // The total changes while the counter is inactive, so the text read after ShowOnLoading
        // proves that no change was missed.
        SLS.Data.Game.Coins.Value = -12;
        Assert.False(menu.coinsUI!.gameObject.activeSelf);
        menu.ShowOnLoading();
        Assert.True(menu.coinsUI.gameObject.activeSelf);
        Assert.Equal("-12", menu.coinsUI.coinsText.text);
    }
}
