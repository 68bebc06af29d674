/*
 * Exercises the settings panel through its click handlers, and once through a simulated pointer
 * click on the gear. A toggle is checked in two places, the saved flag and the icon sprite, so the
 * two cannot drift apart unnoticed. The drop-down tests let time run after a click, because
 * opening and closing are fades.
 */
namespace Game.Tests.ui;

/// <summary>The settings gear and its toggles: saved flags, icons, haptics and the open and close fades.</summary>
public sealed class SettingsPanelTests : PersistentSceneTest
{
    private static SettingsUI Settings => MenuUI.Instance.settingsUI!;
    private static Button Gear => Settings.settings.GetComponent<Button>()!;

    [Fact]
    public void AFreshSaveShowsBothOnIcons()
    {
        Assert.Same(Settings.soundOn, Settings.sound.sprite);
        Assert.Same(Settings.vibrationOn, Settings.vibration.sprite);
    }

    [Fact]
    public void TwoSoundClicksComeBackToTheFirstStateThroughTheSavedFlag()
    {
        Settings.OnSoundClick();
        Assert.False(SLS.Data.Settings.SoundEnabled.Value);
        Assert.Same(Settings.soundOff, Settings.sound.sprite);
        Settings.OnSoundClick();
        Assert.True(SLS.Data.Settings.SoundEnabled.Value);
        Assert.Same(Settings.soundOn, Settings.sound.sprite);
    }

    /// <summary>
    /// Haptics are governed by the static Taptic.tapticOn, which has to follow the saved vibration
    /// flag in both directions.
    /// </summary>
    [Fact]
    public void VibrationOffSwitchesHapticsOffUntilItIsOnAgain()
    {
        Settings.OnVibrationClick();
        Assert.False(SLS.Data.Settings.VibrationEnabled.Value);
        Assert.False(Taptic.tapticOn);
        Assert.Same(Settings.vibrationOff, Settings.vibration.sprite);
        Settings.OnVibrationClick();
        Assert.True(Taptic.tapticOn);
    }

    [Fact]
    public void TheGearOpensTheDropDownWithAFadeAndShowsTheVibrationToggle()
    {
        _f.Run.Click(Gear);
        // The extra 0.05 s carries the clock past the end of the fade, so both alphas can be
        // compared with exactly 1.
        _f.Run.Seconds(SettingsUI.FadeTime + 0.05f);
        Assert.True(Settings.settingsOpened);
        Assert.True(Settings.vibrationButton.gameObject.activeSelf);
        Assert.Equal(1f, Settings.underlayImage.color.a);
        Assert.Equal(1f, Settings.sound.color.a);
    }

    /// <summary>
    /// The second click arrives 0.05 s after the first, while the opening fade is still running.
    /// The closing has to win: after a further second the drop-down is transparent, its vibration
    /// button inactive and the gear resting at GearTurn, within half a degree.
    /// </summary>
    [Fact]
    public void TwoGearClicksWithinATenthEndClosedAndTurnedTheOtherWay()
    {
        Settings.OnClickOnSettings();
        _f.Run.Seconds(0.05f);
        Settings.OnClickOnSettings();
        _f.Run.Seconds(1f);
        Assert.False(Settings.settingsOpened);
        Assert.Equal(0f, Settings.underlayImage.color.a);
        Assert.False(Settings.vibrationButton.gameObject.activeSelf);
        Assert.Equal(SettingsUI.GearTurn, Settings.settings.transform.eulerAngles.Z, 0.5f);
    }

    /// <summary>
    /// HideOnLoading and ShowOnLoading work as a pair, and the second has to bring the gear object
    /// back.
    /// </summary>
    [Fact]
    public void ThePlayerSearchHidesTheGearAlongWithTheCoins()
    {
        MenuUI.Instance.HideOnLoading();
        Assert.False(Settings.gameObject.activeSelf);
        MenuUI.Instance.ShowOnLoading();
        Assert.True(Settings.gameObject.activeSelf);
    }
}
