using Game.Tests.content;

namespace Game.Tests.ui;

/// <summary>A real level under an open drop-down or console: the keys and the stick that panel holds reach neither the trap bar nor the Slayer.</summary>
public sealed class HeldKeysInLevelTests : IDisposable
{
    private readonly RealGame _game = new(counter: RealGame.FirstLevel, dev: true);

    // The bot that brought the level in leaves its stick pushed; here only the test steers.
    public HeldKeysInLevelTests()
    {
        Keys.Stick = Vector2.Zero;
        Run.Frames(5);
    }

    public void Dispose() => _game.Dispose();

    private FrameDriver Run => _game.Run;
    private InputState Keys => _game.World.Input;
    private static SettingsUI Settings => MenuUI.Instance.settingsUI!;
    private static QAConsole Console => EngineObject.FindObjectOfType<QAConsole>()!;
    private static int BearTraps => TrapSpawner.Instance.GetTrapCount[0];
    // The level look's ground colour, which the digit shortcuts change.
    private static Color Ground => SettingControler.Instance._graundMaterial.GetColor(SettingControler.GroundColor1);
    private static Vector3 Slayer => LevelComtroler.Instance.GetSlayerTransform.position;

    // One frame of the key as a window gives it: the key goes down and, for a digit, its character is typed.
    private void Tap(KeyCode key, string typed)
    {
        Keys.PressKey(key);
        Keys.Type(typed);
        Run.Frame();
        Keys.ReleaseKey(key);
        Run.Frame();
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, "1")]
    [InlineData(KeyCode.GamepadDpadLeft, "")]
    public void TrapKeysPressedInTheOpenConsoleDropNoTrapAndDoOnceItIsClosed(KeyCode key, string typed)
    {
        Run.Press(KeyCode.T);
        Run.Seconds(TrapAnimations.BarSlide + 0.05f);
        var (traps, ground) = (BearTraps, Ground);
        Run.Press(KeyCode.F4);

        Tap(key, typed);

        Assert.Equal(traps, BearTraps);
        Assert.Equal(ground, Ground);
        Assert.Equal(typed, Console.levelInputField.text);
        Run.Press(KeyCode.F4);
        Tap(key, "");
        Assert.Equal(traps - 1, BearTraps);
    }

    [Fact]
    public void TheWinShortcutTypedInTheOpenConsoleLeavesTheLevelPlaying()
    {
        var ended = false;
        GameC.Instance.OnLevelEnd += _ => ended = true;
        Run.Press(KeyCode.F4);
        Tap(KeyCode.W, "w");
        Assert.False(ended);
        Run.Press(KeyCode.F4);
        Tap(KeyCode.W, "");
        Assert.True(ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArrowsOrTheStickUnderTheOpenSettingsLeaveTheSlayerStillAndWalkItOnceClosed(bool arrowKey)
    {
        Run.Press(KeyCode.G);
        Run.Seconds(SettingsUI.FadeTime);
        Assert.True(Settings.settingsOpened);
        var start = Slayer;

        Push(arrowKey);
        Assert.True(Vector3.Distance(start, Slayer) < 0.01f, $"the Slayer walked {Vector3.Distance(start, Slayer)} under the open drop-down");
        Assert.True(Settings.settingsOpened);

        Run.Press(KeyCode.G);
        Assert.False(Settings.settingsOpened);
        Push(arrowKey);
        Assert.True(Slayer.Z - start.Z > 1f, $"the Slayer walked only {Slayer.Z - start.Z} with the drop-down closed");
    }

    [Fact]
    public void TheConsoleOpenedAndClosedOverTheOpenSettingsGivesTheKeysBackToTheSettings()
    {
        Run.Press(KeyCode.G);
        Run.Seconds(SettingsUI.FadeTime);
        Run.Press(KeyCode.F4);
        Run.Press(KeyCode.F4);
        var start = Slayer;

        Push(arrowKey: true);

        Assert.True(Vector3.Distance(start, Slayer) < 0.01f, $"the Slayer walked {Vector3.Distance(start, Slayer)} under the open drop-down");
        Assert.Same(Settings.settings.GetComponent<Button>(), Settings.focus!.Focused);
    }

    // Half a second of forward, as the window feeds it: the arrow key held and the stick it makes.
    private void Push(bool arrowKey)
    {
        if (arrowKey) Keys.PressKey(KeyCode.UpArrow);
        Keys.Stick = new Vector2(0, 1);
        Run.Seconds(0.5f);
        Keys.ReleaseKey(KeyCode.UpArrow);
        Keys.Stick = Vector2.Zero;
        Run.Frames(2);
    }

    [Theory]
    [InlineData(KeyCode.G, 0.25f, true)]
    [InlineData(KeyCode.F4, 0.25f, true)]
    [InlineData(KeyCode.F4, 0.5f, false)]
    public void ADragWalksTheSlayerUnderAnOpenPanelUnlessItStartsOnThePanel(KeyCode open, float height, bool walks)
    {
        Run.Press(open);
        Run.Seconds(SettingsUI.FadeTime);
        var start = Slayer;
        var press = new Vector2(_game.World.ScreenWidth / 2f, _game.World.ScreenHeight * height);
        Keys.MovePointer(press);
        Keys.PressPointer();
        Run.Frame();
        Keys.MovePointer(press + new Vector2(0, 120));
        Run.Seconds(0.5f);
        Keys.ReleasePointer();
        Run.Frame();
        Assert.Equal(walks, Slayer.Z - start.Z > 1f);
        Assert.True(Settings.settingsOpened || Console.isOpen);
    }
}
