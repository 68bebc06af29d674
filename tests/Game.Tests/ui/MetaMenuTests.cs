/*
 * Checks what the meta menu's panel works out from saved data. Most tests write the level, coins
 * or trap values first and then call Show, which brings the marker, button and dot up to date. The
 * Q test opens the menu through MenuUI instead and presses the key.
 */
namespace Game.Tests.ui;

/// <summary>The meta menu's panel: the level path marker, the tutorial button, the shop's dot and the Q shortcut.</summary>
public sealed class MetaMenuTests : PersistentSceneTest
{
    private static MainMetaUI Meta => MenuUI.Instance.meta!;

    /// <summary>
    /// The share is the counter modulo ten, divided by ten: 13 leaves 3 and gives 0.3, while 10
    /// starts the path again at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    [InlineData(9, 0.9f)]
    [InlineData(10, 0f)]
    [InlineData(13, 0.3f)]
    public void TheMarkerStandsAtTheCountersShareOfTenAlongThePath(int counter, float share)
    {
        SLS.Data.Game.Level.Value = counter;
        Meta.Show();
        var start = Meta._startProgresPoint.canvasPivot;
        var end = Meta._endProgresPoint.canvasPivot;
        var expected = start + (end - start) * share;
        Assert.Equal(expected.X, Meta._levelProgresMap.canvasPivot.X, 0.01f);
        Assert.Equal(expected.Y, Meta._levelProgresMap.canvasPivot.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheTutorialButtonShowsOnlyForTheFirstTwoCounters(int counter, bool shown)
    {
        SLS.Data.Game.Level.Value = counter;
        Meta.Show();
        Assert.Equal(shown, Meta._tutorialButton.gameObject.activeSelf);
    }

    /// <summary>
    /// With the price at 30, one coin too few leaves the dot dark. The last case has coins to
    /// spare, so only its trap level of 17 can keep the dot dark.
    /// </summary>
    [Theory]
    [InlineData(30, 1, true)]
    [InlineData(29, 1, false)]
    [InlineData(1000, 17, false)]
    public void TheShopsDotMarksAnAffordableTrapUpgradeBelowTheCap(int coins, int trapLevel, bool lit)
    {
        SLS.Data.Game.Coins.Value = coins;
        SLS.Data.Traps.TrapLevels[0].Value = trapLevel;
        SLS.Data.Traps.UpdateCost[0].Value = 30;
        Meta.Show();
        // An unlit dot is painted fully transparent, so its colour is compared and not whether it
        // is active.
        Assert.Equal(lit ? Meta._pointColor : new Color(0, 0, 0, 0), Meta._updatePoint.color);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 55)]
    public void QZeroesTheCoinsOnTheMetaMenuOnlyWithTheDevelopmentShortcuts(bool dev, int left)
    {
        DevShortcuts.Enabled = dev;
        SLS.Data.Game.Coins.Value = 55;
        MenuUI.Instance.SetMeta(true);
        _f.Run.Frame();
        _f.Run.Press(KeyCode.Q);
        Assert.Equal(left, SLS.Data.Game.Coins.Value);
        // The coin text counts towards a new total over CountTime, so it is read only once the
        // count has finished.
        _f.Run.Seconds(CountingText.CountTime);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuUI.Instance.coinsUI!.coinsText.text);
    }
}
