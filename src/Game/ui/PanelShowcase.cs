/*
 * Maps a name to a panel set-up and plays it on a running world. Find looks the name up in the
 * table, and Start writes the entry's counter and the coins into the save, then hands the entry to
 * a ShowcaseRun on an object of its own. The private helpers are the actions some entries pass
 * along; they press the same buttons a player would, so a panel opens by its usual path. They need
 * the menu hub and its panels to be present by then.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The panels a reviewer can open straight away with --show NAME, each with believable figures. A new panel
/// is one more line in <see cref="Entries"/> (kept in alphabetical order).
/// </summary>
public static class PanelShowcase
{
    /// <summary>
    /// Names must stay unique, since Find returns the first match. The OpenShop argument is the tab
    /// to open: 0 traps, 1 Slayer upgrades, 2 skins.
    /// </summary>
    public static readonly IReadOnlyList<ShowcaseEntry> Entries =
    [
        new("console", "the developer's level console, open over a level", ShowcaseSteps.InLevel(OpenConsole)) { Dev = true },
        new("lose", "the lose panel after a lost level", ShowcaseSteps.InLevel(ShowcaseSteps.Lose, m => m.loseUI)),
        new("meta", "the meta menu with the level path", ShowcaseSteps.OnMeta(() => { })) { Counter = ShowcaseSteps.MetaCounter },
        new("multiplied", "the win panel with the multiplier taken", ShowcaseSteps.AfterWin(win => win.MusltiplyCoin())),
        new("pause", "the window's pause panel over a level", ShowcaseSteps.InLevel(() => { })) { Pause = true },
        new("search", "the player search the meta menu's Play starts, part way through its count",
            ShowcaseSteps.OnMeta(PressPlay, _ => EngineObject.FindObjectOfType<LoadingUI>())) { Counter = ShowcaseSteps.MetaCounter },
        new("settings", "the settings drop-down open over a level", ShowcaseSteps.InLevel(() => MenuUI.Instance.settingsUI!.OnClickOnSettings())),
        new("shop", "the shop's traps page, the first trap upgraded twice", ShowcaseSteps.OnMeta(() => OpenShop(0), m => m.shopUI)) { Counter = ShowcaseSteps.MetaCounter },
        new("shop-skins", "the shop's skins page, a skin won and waiting to be claimed", ShowcaseSteps.OnMeta(() => OpenShop(2), m => m.shopUI)) { Counter = ShowcaseSteps.MetaCounter },
        new("shop-slayer", "the shop's Slayer upgrades, the damage bought once", ShowcaseSteps.OnMeta(() => OpenShop(1), m => m.shopUI)) { Counter = ShowcaseSteps.MetaCounter },
        new("skin", "the skin progress panel after a win", ShowcaseSteps.AfterWin(win => win.Continue(), m => m.skinUI)) { Settle = 3f },
        new("win", "the win panel with its swinging arrow", ShowcaseSteps.InLevel(ShowcaseSteps.Win, m => m.winUI)),
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null, which the caller has to
    /// handle before Start.
    /// </summary>
    public static ShowcaseEntry? Find(string name) => Entries.FirstOrDefault(e => e.Name == name);

    /// <summary>Sets up the save for <paramref name="entry"/> and starts its steps; call after the world has booted.</summary>
    public static ShowcaseRun Start(ShowcaseEntry entry)
    {
        // Saved values go in before Begin, so the steps find them already set.
        SLS.Data.Game.Level.Value = entry.Counter;
        SLS.Data.Game.Coins.Value = ShowcaseSteps.Coins;
        var run = new GameObject("Showcase").AddComponent<ShowcaseRun>();
        // Keeps the run alive across the scene loads its steps cause.
        EngineObject.DontDestroyOnLoad(run.gameObject);
        run.Begin(entry);
        return run;
    }

    private static void PressPlay() => MenuUI.Instance.meta!.content.transform.Find(BetweenLevelsUi.PlayName)!.GetComponent<Button>()!.onClick.Invoke();

    // Through the meta menu's shop control, with a save a few levels in would give.
    private static void OpenShop(int page)
    {
        // These values serve all three pages, whichever one opens, and are set before the click so
        // the shop opens on them.
        SLS.Data.Traps.OpenTraps[1].Value = true;
        SLS.Data.Traps.TrapLevels[0].Value = 3;
        SLS.Data.Traps.UpdateCost[0].Value = 60;
        SLS.Data.Traps.TrapDamage.Value = 20;
        SLS.Data.Slayer.UpgradeLvl[0] = 2;
        SLS.Data.Skins.OpenSkins[1] = true;
        MenuUI.Instance.meta!.content.transform.Find(MetaMenuUi.ShopName)!.GetComponent<Button>()!.onClick.Invoke();
        MenuUI.Instance.shopUI!.GetComponentInChildren<ShopTabs>()!.Open(page);
    }

    private static void OpenConsole()
    {
        var console = EngineObject.FindObjectOfType<QAConsole>()!;
        // This call toggles, so the console must be closed beforehand. The number is only typed,
        // not loaded; loading 12 would save counter 11.
        console.OpenConsole();
        console.levelInputField.text = "12";
    }
}
