/*
 * Follows the skin progress panel from Show through its timed sequence, using the saved skin data
 * as both input and result. Points and step are written before Show, which starts the sequence.
 * The points are already raised 0.6 s after Show, and about 2.5 s after it the unlock is settled
 * and the buttons can be used. Waits in these tests are therefore tied to the panel's timing and
 * have to change with it.
 */
namespace Game.Tests.ui;

/// <summary>The skin progress panel: the points rule, the unlock, the extra 30, the skip and the timeline.</summary>
public sealed class SkinProgressTests : PersistentSceneTest
{
    private static SkinProgres Skin => MenuUI.Instance.skinUI!;
    private static SkinData Skins => SLS.Data.Skins;

    [Fact]
    public void AFreshSaveFillsTheFirstLockedSkinToTwentyFivePercent()
    {
        Skin.Show();
        Assert.Equal(1, Skin.currentSkin);
        Assert.Equal("0% Open", Skin._textProgres.text);
        // The sum follows the two stages of the sequence, 0.5 s and then 2 s, with 0.05 s to
        // spare.
        _f.Run.Seconds(0.5f + 2.0f + 0.05f);
        Assert.Equal(25, Skins.CurrentItemProgres.Value);
        Assert.Equal(0.25f, Skin._secretItem.fillAmount, 0.001f);
        Assert.Equal("25% Open", Skin._textProgres.text);
        Assert.False(Skins.OpenSkins[1]);
        Assert.False(Skin._getSkin.gameObject.activeSelf);
        Assert.True(Skin._continiue.IsInteractable());
    }

    /// <summary>
    /// Points are capped at 100: 75 + 25 lands on it exactly and 90 + 25 = 115 is cut back to it.
    /// The surplus 15 is lost, since the points restart from 0 after the unlock.
    /// </summary>
    [Theory]
    [InlineData(75, 25)]
    [InlineData(90, 25)]
    public void ReachingAHundredUnlocksTheSkinResetsThePointsAndStepsByTenFromThen(int points, int step)
    {
        Skins.CurrentItemProgres.Value = points;
        Skins.SkinStepProgres.Value = step;
        Skin.Show();
        _f.Run.Seconds(0.6f);
        Assert.Equal(100, Skins.CurrentItemProgres.Value);
        // The add button is already gone at 0.6 s, before the skin itself is marked open.
        Assert.False(Skin._addButton.gameObject.activeSelf);
        _f.Run.Seconds(2.0f);
        Assert.True(Skins.OpenSkins[1]);
        Assert.False(Skins.SkinRewardedOpened[1]);
        Assert.Equal(0, Skins.CurrentItemProgres.Value);
        Assert.Equal(SkinProgres.StepAfterUnlock, Skins.SkinStepProgres.Value);
        Assert.True(Skin._getSkin.IsInteractable());
        Assert.True(Skin._openSkin._ring.gameObject.activeSelf);
    }

    /// <summary>
    /// The step lifts 70 to 80, short of an unlock, so the add button is offered. The extra thirty
    /// then makes 110, which passes 100, and the sequence needs its full time again before the
    /// unlock shows.
    /// </summary>
    [Fact]
    public void TheExtraThirtyAtEightyUnlocksAndTakesTheAddButtonAway()
    {
        Skins.CurrentItemProgres.Value = 70;
        Skins.SkinStepProgres.Value = 10;
        Skin.Show();
        _f.Run.Seconds(2.6f);
        Assert.Equal(80, Skins.CurrentItemProgres.Value);
        Assert.True(Skin._addButton.IsInteractable());
        Skin.Raward();
        _f.Run.Seconds(2.6f);
        Assert.True(Skins.OpenSkins[1]);
        Assert.False(Skin._addButton.gameObject.activeSelf);
    }

    /// <summary>
    /// With no locked skin left there is nothing to fill, so Show itself moves on: the level
    /// counter goes from 0 to 1 and the meta menu appears.
    /// </summary>
    [Fact]
    public void WithEverySkinOpenThePanelIsSkippedStraightToTheNextLevel()
    {
        for (var i = 0; i < Skins.OpenSkins.Count; i++) Skins.OpenSkins[i] = true;
        Skin.Show();
        _f.Run.Seconds(0.5f);
        Assert.False(Skin.content.activeSelf);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
        Assert.True(MenuUI.Instance.MetaVisible);
    }

    /// <summary>
    /// The counter goes 5 to 4 and back to 5 when the next level starts, so a skip has no net
    /// effect on it, whichever argument is passed.
    /// </summary>
    [Fact]
    public void SkipLowersTheCounterFirstSoTheNextLevelLandsOnTheSameCounter()
    {
        SLS.Data.Game.Level.Value = 5;
        MenuUI.Instance.Skip(false);
        Assert.Equal(5, SLS.Data.Game.Level.Value);
        MenuUI.Instance.Skip(true);
        Assert.Equal(5, SLS.Data.Game.Level.Value);
        Assert.True(MenuUI.Instance.MetaVisible);
    }

    /// <summary>
    /// The two waits bracket the moment: the button is still inactive at 4.2 s and can be pressed
    /// at 4.4 s.
    /// </summary>
    [Fact]
    public void TheNoVideoContinueFadesInAtFourPointThreeSeconds()
    {
        Skin.Show();
        _f.Run.Seconds(4.2f);
        Assert.False(Skin._continiueNoAdd.gameObject.activeSelf);
        _f.Run.Seconds(0.2f);
        Assert.True(Skin._continiueNoAdd.IsInteractable());
    }
}
