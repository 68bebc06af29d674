/*
 * Starts the game with --show for one panel at a time and checks that the panel really came up.
 * The cases come from PanelShowcase.Entries: each starts a headless session, runs it until the
 * showcase is done, then checks the printed line and, where Up has an entry for the panel, the
 * state of the live UI. The other tests cover the option itself: which values and combinations
 * Options.Parse refuses and with what words, and which panel turns the development shortcuts on.
 */
using SlayerCamp.App;
using SlayerCamp.Game;

namespace EndToEnd.Tests;

/// <summary>--show: the game starts straight into one panel, with the figures a played game would give it.</summary>
public sealed class PanelShowcaseTests
{
    /// <summary>
    /// 900 frames, 15 seconds at 60 frames a second; a panel that takes longer fails its case.
    /// </summary>
    private const int MaxFrames = 60 * 15;

    /// <summary>
    /// Entries marked Pause are left out because these cases run headless, and --show pause is
    /// refused together with --headless.
    /// </summary>
    public static TheoryData<string> Headless() => new(PanelShowcase.Entries.Where(e => !e.Pause).Select(e => e.Name));

    // What each panel looks like once it is up; a panel added to the showcase is checked at least for its line.
    private static readonly Dictionary<string, Func<bool>> Up = new()
    {
        ["console"] = () => EngineObject.FindObjectOfType<QAConsole>() is { isOpen: true } console && console.levelInputField.text == "12",
        ["lose"] = () => Shown(MenuUI.Instance.loseUI!) && SLS.Data.Game.Coins.Value == ShowcaseSteps.Coins,
        ["meta"] = () => Shown(MenuUI.Instance.meta!) && SLS.Data.Game.Level.Value == ShowcaseSteps.MetaCounter,
        ["multiplied"] = () => Shown(MenuUI.Instance.winUI!) && MenuUI.Instance.winUI!.mult >= 2,
        ["search"] = () => EngineObject.FindObjectOfType<LoadingUI>() is { inSearch: true, playersLoaded: >= 2 } search && Shown(search) && MetaUI.Instance.loadingCamera!.activeSelf,
        ["settings"] = () => MenuUI.Instance.settingsUI!.settingsOpened,
        ["shop"] = () => ShopOn(0) && ((ShopUI)MenuUI.Instance.shopUI!)._trapsLevel[0].text == "Lvl 3",
        ["shop-skins"] = () => ShopOn(2) && ((ShopUI)MenuUI.Instance.shopUI!)._videoButton[1].IsInteractable(),
        ["shop-slayer"] = () => ShopOn(1) && MenuUI.Instance.shopUI!.GetComponentInChildren<SlayerUpgrade>()!.updateText[0].text == "LEVEL 2",
        ["skin"] = () => Shown(MenuUI.Instance.skinUI!) && !Shown(MenuUI.Instance.winUI!),
        ["win"] = () => Shown(MenuUI.Instance.winUI!) && MenuUI.Instance.winUI!._levelCoin.text != "0" && SLS.Data.Game.Coins.Value > ShowcaseSteps.Coins,
    };

    /// <summary>
    /// Asks for the fully shown state.
    /// </summary>
    private static bool Shown(CanvasGroupUI panel) => panel.FullyShown;

    /// <summary>
    /// Page 0 holds the traps, 1 the Slayer's upgrades and 2 the skins, as the three shop entries
    /// in Up use them. The shop camera must be on as well, so the right tab alone is not enough.
    /// </summary>
    private static bool ShopOn(int page) => Shown(MenuUI.Instance.shopUI!) && MenuUI.Instance.shopUI!.GetComponentInChildren<ShopTabs>()!.Current == page && MetaUI.Instance.shopCamera!.activeSelf;

    [Theory]
    [MemberData(nameof(Headless))]
    public void EachPanelComesUpAndSaysSo(string panel)
    {
        using var output = new StringWriter();
        using var session = GameSession.Start(new GameSessionSetup { Options = new Options { Headless = true, Show = panel }, Output = output });
        // Done has to come first: DoneFrame, read on the next line, is the frame number expected
        // in the printed line.
        session.Run.Until(() => session.Showcase!.Done, MaxFrames, $"the {panel} panel");
        Assert.Contains($"panel-shown: panel={panel} frame={session.Showcase!.DoneFrame}", output.ToString(), StringComparison.Ordinal);
        // The check reads live state through statics such as MenuUI.Instance and SLS.Data, so it
        // must run before the world is shut down.
        if (Up.TryGetValue(panel, out var up)) Assert.True(up(), $"the {panel} panel is not up as it should be");
        session.World.Shutdown();
    }

    [Fact]
    public void OnlyTheConsoleTurnsTheDevelopmentShortcutsOn()
    {
        // The first session is disposed before the second starts, and the flag is read straight
        // after Start, without running a frame here.
        using (GameSession.Start(new GameSessionSetup { Options = new Options { Headless = true, Show = "win" } }))
            Assert.False(DevShortcuts.Enabled);
        using (GameSession.Start(new GameSessionSetup { Options = new Options { Headless = true, Show = "console" } }))
            Assert.True(DevShortcuts.Enabled);
    }

    [Fact]
    public void AnUnknownPanelIsRefusedWithTheNamesThereAre()
    {
        var (options, reason) = Options.Parse(["--show", "nothing-like-it"]);
        Assert.Null(options);
        // The list of names is built from the entries in their own order, so a new panel needs no
        // change here.
        Assert.Equal($"--show needs one of {string.Join(", ", PanelShowcase.Entries.Select(e => e.Name))}, not 'nothing-like-it'", reason);
    }

    /// <summary>
    /// The name is what --show takes and what Up is keyed by, so two entries sharing one could not
    /// be told apart.
    /// </summary>
    [Fact]
    public void EveryEntryHasItsOwnName() => Assert.Equal(PanelShowcase.Entries.Count, PanelShowcase.Entries.Select(e => e.Name).Distinct().Count());

    /// <summary>
    /// The last two rows put --show before and after the option it conflicts with: the refusal must
    /// not depend on the order of the arguments. The expected error stands first because params has
    /// to be the last parameter.
    /// </summary>
    [Theory]
    [InlineData("--show needs a value", "--show")]
    [InlineData("--show pause needs the window (drop --headless)", "--show", "pause", "--headless")]
    [InlineData("--show starts its own game: it takes no --gallery, --autoplay, --idle, --level or --record", "--show", "win", "--level", "3")]
    [InlineData("--show starts its own game: it takes no --gallery, --autoplay, --idle, --level or --record", "--autoplay", "--show", "win")]
    public void ABadShowIsRefusedWithItsReason(string error, params string[] args)
    {
        var (options, reason) = Options.Parse(args);
        Assert.Null(options);
        Assert.Equal(error, reason);
    }
}
