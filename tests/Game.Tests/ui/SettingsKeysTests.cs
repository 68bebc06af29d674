/*
 * Works the settings drop-down by keyboard and pad and checks which panel receives each press.
 * Opening it puts the focus on the sound button, and the direction keys move on from there to the
 * vibration button and the gear, which closes it. The effects are read from SLS.Data.Settings,
 * settingsOpened and the win panel beneath.
 */
namespace Game.Tests.ui;

/// <summary>The settings drop-down by keys and pad: G or select opens it, its focus holds the keys while it is open.</summary>
public sealed class SettingsKeysTests : PersistentSceneTest
{
    private static SettingsUI Settings => MenuUI.Instance.settingsUI!;
    private static PanelFocus Focus => Settings.focus!;
    private static Button Gear => Settings.settings.GetComponent<Button>()!;

    [Theory]
    [InlineData(KeyCode.G, KeyCode.DownArrow, KeyCode.Return)]
    [InlineData(KeyCode.GamepadSelect, KeyCode.GamepadDpadDown, KeyCode.GamepadSouth)]
    public void TheDropDownOpensByKeyAndItsTogglesArePressedWithTheFocus(KeyCode open, KeyCode next, KeyCode press)
    {
        _f.Run.Press(open);
        _f.Run.Seconds(SettingsUI.FadeTime);
        Assert.True(Settings.settingsOpened);
        Assert.Same(Settings.soundButton, Focus.Focused);
        _f.Run.Press(press);
        Assert.False(SLS.Data.Settings.SoundEnabled.Value);
        _f.Run.Press(next);
        Assert.Same(Settings.vibrationButton, Focus.Focused);
        _f.Run.Press(press);
        Assert.False(SLS.Data.Settings.VibrationEnabled.Value);
        // Down goes from sound to vibration to the gear, and pressing the gear closes the
        // drop-down.
        _f.Run.Press(next);
        Assert.Same(Gear, Focus.Focused);
        _f.Run.Press(press);
        Assert.False(Settings.settingsOpened);
        // No button may keep a changed scale from having had the focus once the drop-down is
        // closed.
        Assert.All(new[] { Settings.soundButton, Settings.vibrationButton, Gear }, b => Assert.Equal(Vector3.One, b.transform.localScale));
    }

    [Fact]
    public void OpenOverTheWinPanelItTakesTheKeysAndTheKeyThatClosesItGoesNoFurther()
    {
        GameC.Instance.LevelEnd(true);
        _f.Run.Seconds(0.5f);
        var win = MenuUI.Instance.winUI!;
        _f.Run.Press(KeyCode.G);
        _f.Run.Press(KeyCode.Return);
        Assert.True(win._multiplyButton.activeSelf, "Enter pressed the win panel's Multiply under the open drop-down");
        // The same Enter switched the sound off, which shows that it reached the drop-down's
        // focused button.
        Assert.False(SLS.Data.Settings.SoundEnabled.Value);

        // The focus is on the first button, so moving up wraps round to the gear at the other end.
        _f.Run.Press(KeyCode.UpArrow);
        Assert.Same(Gear, Focus.Focused);
        _f.Run.Press(KeyCode.Return);
        Assert.False(Settings.settingsOpened);
        Assert.True(win._multiplyButton.activeSelf, "the Enter that closed the drop-down reached the win panel");
        // A new press with the drop-down closed does reach Multiply, so the win panel was only
        // held back and had not stopped listening.
        _f.Run.Press(KeyCode.Return);
        Assert.False(win._multiplyButton.activeSelf);
    }

    [Fact]
    public void ClosedTheDropDownLeavesTheKeysAlone()
    {
        _f.Run.Press(KeyCode.Return);
        _f.Run.Press(KeyCode.Tab);
        Assert.False(Settings.settingsOpened);
        Assert.True(SLS.Data.Settings.SoundEnabled.Value);
        Assert.Null(Focus.Focused);
    }
}
