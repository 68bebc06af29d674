/*
 * The console is worked by pointer, keys, pad or direct calls, and the outcome is read from the
 * saved level counter and the fixture's event log. Players' level numbers start at 1 and the saved
 * counter at 0, so an entry of n must save n - 1. The tests share one fixture started with dev on,
 * which xUnit builds afresh for each test along with the class. Several tests also put another
 * panel beneath the console, to check which of the two hears the input.
 */
using System.Globalization;
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The frame counter and the level console: only with --dev, usable by pointer, keys and pad, refusing levels that do not exist.</summary>
public sealed class DevConsoleTests : IDisposable
{
    private readonly FlowFixture _f = new(dev: true);

    public DevConsoleTests() => _f.Run.Frames(10);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The lookup skips inactive objects, so the console's own object has to stay active while its
    /// panel is hidden.
    /// </summary>
    private static QAConsole Console => EngineObject.FindObjectOfType<QAConsole>()!;

    /// <summary>
    /// The log also holds loads from before the action under test, so tests compare this count with
    /// an earlier reading instead of expecting a fixed number.
    /// </summary>
    private int LoadStarts => _f.Events.Count(e => e.Event.StartsWith("start-loading", StringComparison.Ordinal));

    /// <summary>
    /// The class's own dev fixture is still alive here, so these lookups have to be answered from
    /// the newer, plain world.
    /// </summary>
    [Fact]
    public void WithoutDevThereIsNeitherCounterNorConsole()
    {
        using var plain = new FlowFixture();
        plain.Run.Frames(3);
        Assert.Null(EngineObject.FindObjectOfType<QAConsole>());
        Assert.Null(EngineObject.FindObjectOfType<FPSCounter>());
    }

    [Fact]
    public void TheCounterShowsTheFramesOfTheLastSecond()
    {
        var text = EngineObject.FindObjectOfType<FPSCounter>()!.counterText;
        _f.Run.Seconds(1.1f);
        Assert.InRange(int.Parse(text.text, CultureInfo.InvariantCulture), 60, 61);
        // Blanking the label proves that the counter keeps writing: if it did not, the next parse
        // would throw on the empty text.
        text.text = "";
        _f.Run.Seconds(1.05f);
        Assert.InRange(int.Parse(text.text, CultureInfo.InvariantCulture), 60, 61);
    }

    [Fact]
    public void LevelFiveTypedAndLoadedSavesCounterFourAndClosesThePanel()
    {
        _f.Run.Click(Console.showQAConsoleButton);
        Assert.True(Console.qaPanel.activeSelf);
        Console.levelInputField.text = "5";
        var starts = LoadStarts;
        _f.Run.Click(Console.loadLevelButton);
        Assert.Equal(4, SLS.Data.Game.Level.Value);
        Assert.False(Console.qaPanel.activeSelf);
        Assert.False(Console.isOpen);
        Assert.Equal(starts + 1, LoadStarts);
        Assert.Equal("start-loading 4", _f.Events.Last(e => e.Event.StartsWith("start-loading", StringComparison.Ordinal)).Event);
    }

    /// <summary>
    /// The rows sit on the edges of the valid range, 0 just below the lowest level and 100001 just
    /// above the highest, plus entries that do not parse. A refusal must leave the panel open, the
    /// counter unchanged and no load started.
    /// </summary>
    [Theory]
    [InlineData("0", "There is no level 0: levels start at 1")]
    [InlineData("-3", "There is no level -3: levels start at 1")]
    [InlineData("100001", "There is no level 100001: the highest is 100000")]
    [InlineData("", QAConsole.NotANumber)]
    [InlineData("1x", QAConsole.NotANumber)]
    public void AnEntryThatIsNoLevelIsRefusedWithALineOnTheOpenPanel(string entry, string line)
    {
        Console.OpenConsole();
        // The field takes digits only; a sign or letters can still reach it from code.
        Console.levelInputField.contentType = InputContentType.Standard;
        Console.levelInputField.SetTextWithoutNotify(entry);
        var (counter, starts) = (SLS.Data.Game.Level.Value, LoadStarts);
        Console.LoadLevel();
        Assert.Equal(line, Console.message.text);
        Assert.True(Console.qaPanel.activeSelf);
        Assert.Equal(counter, SLS.Data.Game.Level.Value);
        Assert.Equal(starts, LoadStarts);
    }

    [Fact]
    public void ALoadAskedForWhileASceneIsLoadingIsRefusedUntilItIsThere()
    {
        // No frame runs after the restart, so its scene is still loading when the console asks.
        // The refused entry stays in the field, which is why the second LoadLevel needs no
        // retyping and saves 2 - 1 = 1.
        GameC.Instance.RestartLevel();
        Console.OpenConsole();
        Console.levelInputField.text = "2";
        Console.LoadLevel();
        Assert.Equal(QAConsole.StillLoading, Console.message.text);
        Assert.True(Console.isOpen);
        _f.Run.Until(() => _f.Events[^1].Event.StartsWith("loaded", StringComparison.Ordinal), 30, "the restart to load");
        Console.LoadLevel();
        Assert.False(Console.isOpen);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
    }

    /// <summary>
    /// F4 toggles the console, so the same G press is tried once with it open and once with it
    /// closed.
    /// </summary>
    [Fact]
    public void TheSettingsKeyLeavesTheOpenConsoleItsKeys()
    {
        _f.Run.Press(KeyCode.F4);
        _f.Run.Press(KeyCode.G);
        Assert.False(MenuUI.Instance.settingsUI!.settingsOpened);
        _f.Run.Press(KeyCode.F4);
        _f.Run.Press(KeyCode.G);
        Assert.True(MenuUI.Instance.settingsUI!.settingsOpened);
    }

    [Fact]
    public void KeysAloneOpenTheConsoleTypeALevelAndLoadIt()
    {
        _f.Run.Press(KeyCode.F4);
        Assert.True(Console.qaPanel.activeSelf);
        _f.World.Input.Type("3");
        // Typed characters reach the field only when a frame is processed, so this step has to
        // come before the text is read or Enter is pressed.
        _f.Run.Frame();
        Assert.Equal("3", Console.levelInputField.text);
        _f.Run.Press(KeyCode.Return);
        _f.Run.Frame();
        Assert.Equal(2, SLS.Data.Game.Level.Value);
        Assert.False(Console.qaPanel.activeSelf);
    }

    /// <summary>
    /// The entry is left empty on purpose: the refusal it causes is visible proof that Enter went
    /// to the console. Once F4 has closed it, the same key has to work the lose panel again.
    /// </summary>
    [Fact]
    public void F4ClosesTheConsoleAndThePanelBeneathHasItsKeysBack()
    {
        GameC.Instance.LevelEnd(false);
        _f.Run.Seconds(1f);
        var lose = MenuUI.Instance.loseUI!;
        _f.Run.Press(KeyCode.F4);
        _f.Run.Press(KeyCode.Return);
        Assert.True(Console.isOpen, "Enter went to the console's Load, which refuses an empty entry");
        Assert.Equal(QAConsole.NotANumber, Console.message.text);
        Assert.True(lose.content.activeSelf, "the lose panel beneath took the Enter");
        _f.Run.Press(KeyCode.F4);
        Assert.False(Console.qaPanel.activeSelf);
        _f.Run.Press(KeyCode.Return);
        _f.Run.Seconds(0.5f);
        Assert.False(lose.content.activeSelf);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("skin")]
    [InlineData("shop")]
    public void AJumpLeavesNoPanelOfTheLevelBeforeShowing(string panel)
    {
        var menu = MenuUI.Instance;
        // Each case takes the game's own route to its panel. Skin comes only after the win panel's
        // Continue, which is given half a second to appear first, and the shop opens from the meta
        // menu that follows a won level.
        switch (panel)
        {
            case "win":
                GameC.Instance.LevelEnd(true);
                break;
            case "lose":
                GameC.Instance.LevelEnd(false);
                break;
            case "skin":
                GameC.Instance.LevelEnd(true);
                _f.Run.Seconds(0.5f);
                menu.winUI!.Continue();
                break;
            case "shop":
                GameC.Instance.LevelEnd(true);
                GameC.Instance.NextLevel();
                menu.meta!.GetComponent<ShopDoor>()!.Open();
                break;
        }
        _f.Run.Seconds(0.5f);
        var panels = new CanvasGroupUI[] { menu.winUI!, menu.loseUI!, menu.skinUI!, menu.meta!, menu.shopUI! };
        // This guards the check further down: if no panel were up before the jump, finding none
        // afterwards would mean nothing.
        Assert.Contains(panels, p => p.content.activeSelf);

        Console.OpenConsole();
        Console.levelInputField.text = "3";
        _f.Run.Click(Console.loadLevelButton);
        _f.Run.Until(() => _f.Events[^1].Event.StartsWith("loaded", StringComparison.Ordinal), 30, "the jump to load");
        _f.Run.Seconds(0.5f);

        Assert.All(panels, p => Assert.False(p.content.activeSelf, $"{p.gameObject.name} still shows over the new level"));
        Assert.False(menu.MetaVisible);
        Assert.Equal(2, SLS.Data.Game.Level.Value);
        Assert.Equal("Level2", _f.LoadedLevelScene);
    }

    [Fact]
    public void AJumpDuringThePlayerSearchIsTheOnlyLoadAndBringsTheHeadUpWidgetsBack()
    {
        GameC.Instance.LevelEnd(true);
        GameC.Instance.NextLevel();
        _f.Run.Seconds(0.5f);
        var play = EngineObject.FindObjectOfType<PlayButton>()!;
        _f.Run.Click(play._button);
        _f.Run.Seconds(0.5f);
        Assert.True(play._loadingUI.content.activeSelf);

        Console.OpenConsole();
        Console.levelInputField.text = "3";
        // Reading the count only now, with the search already on screen, leaves room for exactly
        // one more load, the console's. If the interrupted search still started its own within the
        // eight seconds, the total would be two higher.
        var starts = LoadStarts;
        _f.Run.Click(Console.loadLevelButton);
        _f.Run.Seconds(8f);

        Assert.Equal(starts + 1, LoadStarts);
        Assert.False(play._loadingUI.content.activeSelf);
        Assert.True(MenuUI.Instance.settingsUI!.gameObject.activeSelf);
        Assert.True(MenuUI.Instance.coinsUI!.gameObject.activeSelf);
    }

    [Fact]
    public void TheShopBeneathTheOpenConsoleHearsNeitherItsBackKeyNorTheCoinShortcut()
    {
        GameC.Instance.LevelEnd(true);
        GameC.Instance.NextLevel();
        var shop = MenuUI.Instance.shopUI!;
        MenuUI.Instance.meta!.GetComponent<ShopDoor>()!.Open();
        _f.Run.Seconds(0.5f);
        var coins = SLS.Data.Game.Coins.Value;
        _f.Run.Press(KeyCode.F4);
        _f.World.Input.Type("12");
        _f.Run.Frame();

        // Both keys have a meaning in the shop as well: Backspace leaves it and Space adds coins.
        // Here Backspace may only shorten the entry from 12 to 1, and Space may do nothing until
        // the console is closed.
        _f.Run.Press(KeyCode.Backspace);
        _f.Run.Press(KeyCode.Space);

        Assert.Equal("1", Console.levelInputField.text);
        Assert.True(shop.IsShowing, "the Backspace that edited the console left the shop");
        Assert.Equal(coins, SLS.Data.Game.Coins.Value);
        _f.Run.Press(KeyCode.F4);
        _f.Run.Press(KeyCode.Space);
        Assert.True(SLS.Data.Game.Coins.Value > coins);
    }

    /// <summary>
    /// Focus starts on Load. Two steps right reach the plus button, where two presses take the
    /// empty field to 2, and two steps left return to Load, which saves counter 1.
    /// </summary>
    [Fact]
    public void APadStepsTheLevelWithPlusAndLoadsIt()
    {
        Console.OpenConsole();
        _f.Run.Frame();
        _f.Run.Press(KeyCode.GamepadDpadRight);
        _f.Run.Press(KeyCode.GamepadDpadRight);
        _f.Run.Press(KeyCode.GamepadSouth);
        _f.Run.Press(KeyCode.GamepadSouth);
        Assert.Equal("2", Console.levelInputField.text);
        _f.Run.Press(KeyCode.GamepadDpadLeft);
        _f.Run.Press(KeyCode.GamepadDpadLeft);
        _f.Run.Press(KeyCode.GamepadSouth);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
    }
}
