/*
 * Drives the win panel by keys and stick and reads the result from its PanelFocus component. The
 * constructor wins a level and waits half a second, so a test starts with the multiply and claim
 * buttons pressable and the continue button still hidden. The focus order in these tests therefore
 * has two stops.
 */
namespace Game.Tests.ui;

/// <summary>Keyboard and gamepad control of a panel: a visible focus over the buttons that can be pressed, Enter presses.</summary>
public sealed class PanelFocusTests : PersistentSceneTest
{
    public PanelFocusTests()
    {
        GameC.Instance.LevelEnd(true);
        _f.Run.Seconds(0.5f);
    }

    private static WinUI Win => MenuUI.Instance.winUI!;
    private static PanelFocus Focus => Win.GetComponent<PanelFocus>()!;
    /// <summary>
    /// Looks the button up by object name directly under the panel's content, so renaming or moving
    /// that object breaks the lookup.
    /// </summary>
    private static Button Named(string name) => Win.content.transform.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void TheFocusStartsOnTheFirstPressableButtonAndShowsBigger()
    {
        Assert.Same(Win._multiplyButton.GetComponent<Button>(), Focus.Focused);
        Assert.Equal(PanelFocus.FocusScale, Focus.Focused!.transform.localScale.X);
    }

    [Theory]
    [InlineData(KeyCode.Tab)]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.GamepadDpadDown)]
    public void NextSkipsWhatCannotBePressedAndWrapsAround(KeyCode key)
    {
        _f.Run.Press(key);
        Assert.Same(Named(BetweenLevelsUi.ClaimName), Focus.Focused);
        // Scale 1 shows that the button losing the focus drops its enlargement.
        Assert.Equal(1f, Win._multiplyButton.transform.localScale.X);
        // The continue button is not up yet: the focus wraps to the multiply control.
        _f.Run.Press(key);
        Assert.Same(Win._multiplyButton.GetComponent<Button>(), Focus.Focused);
    }

    /// <summary>
    /// The press is recognised by the effects of MusltiplyCoin: the multiply button disappears and
    /// mult is no longer 0.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.GamepadSouth)]
    public void EnterOrTheSouthButtonPressesTheFocusedButton(KeyCode key)
    {
        _f.Run.Press(key);
        Assert.False(Win._multiplyButton.activeSelf);
        Assert.NotEqual(0, Win.mult);
    }

    [Fact]
    public void AStickPushStepsTheFocusOncePerPush()
    {
        _f.World.Input.Stick = new Vector2(0, -1);
        _f.Run.Frames(5);
        Assert.Same(Named(BetweenLevelsUi.ClaimName), Focus.Focused);
        // The stick has to return to the centre for a frame before another push counts as a new
        // step.
        _f.World.Input.Stick = Vector2.Zero;
        _f.Run.Frame();
        _f.World.Input.Stick = new Vector2(0, 1);
        _f.Run.Frame();
        Assert.Same(Win._multiplyButton.GetComponent<Button>(), Focus.Focused);
    }

    [Fact]
    public void APanelFadingOutTakesNoKeys()
    {
        Win.MusltiplyCoin();
        // The multiply press restarts the continue delay, so waiting it out here brings the
        // continue button up. Return would then have something to press if the fading panel still
        // listened.
        _f.Run.Seconds(WinUI.ContinueDelay + 0.1f);
        Win.Hide();
        var coins = SLS.Data.Game.Coins.Value;
        _f.Run.Press(KeyCode.Return);
        Assert.Equal(0, SLS.Data.Game.Level.Value);
        Assert.Equal(coins, SLS.Data.Game.Coins.Value);
    }
}
