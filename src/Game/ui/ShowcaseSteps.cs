using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The steps <see cref="PanelShowcase"/> entries are made of: wait for a level in play or for the meta menu, do
/// what a played game would have done by then, with believable figures, and wait for the panel that opens.
/// </summary>
public static class ShowcaseSteps
{
    /// <summary>The first regular level (the two before it are the tutorial's): the steps start it from the meta menu.</summary>
    public const int LevelCounter = PersistentScene.LevelOffset;
    /// <summary>Far enough in for the meta menu at start-up and a path with levels behind it.</summary>
    public const int MetaCounter = 7;
    public const int Coins = 1250;
    public const int LevelCoins = 37;

    /// <summary>Once a level is in play with its cover lifted, runs <paramref name="open"/>, then waits for <paramref name="panel"/> (if any) to be fully shown.</summary>
    public static Func<IEnumerator> InLevel(Action open, Func<MenuUI, CanvasGroupUI?>? panel = null) => () => LevelSteps(open, panel);

    /// <summary>Once the meta menu is fully shown, runs <paramref name="open"/>, then waits for <paramref name="panel"/> (if any).</summary>
    public static Func<IEnumerator> OnMeta(Action open, Func<MenuUI, CanvasGroupUI?>? panel = null) => () => Steps(MetaShown, open, panel);

    /// <summary>Once the win panel is up, runs <paramref name="then"/> on it, then waits for <paramref name="panel"/> (if any).</summary>
    public static Func<IEnumerator> AfterWin(Action<WinUI> then, Func<MenuUI, CanvasGroupUI?>? panel = null) => () => WinSteps(then, panel);

    /// <summary>The level's coins earned, then the level won as its referee ends it.</summary>
    public static void Win() => End(win: true);

    public static void Lose() => End(win: false);

    private static void End(bool win)
    {
        CoinControler.Instance.Coin(LevelCoins);
        LevelComtroler.Instance.EndLevel(win);
    }

    private static IEnumerator WinSteps(Action<WinUI> then, Func<MenuUI, CanvasGroupUI?>? panel)
    {
        yield return LevelSteps(Win, m => m.winUI);
        yield return Steps(() => true, () => then(MenuUI.Instance.winUI!), panel);
    }

    // The meta menu's play control pressed as a click would, then the steps once the level is in play.
    private static IEnumerator LevelSteps(Action open, Func<MenuUI, CanvasGroupUI?>? panel)
    {
        yield return Steps(MetaShown, () => MenuUI.Instance.meta!.content.transform.Find(BetweenLevelsUi.PlayName)!.GetComponent<Button>()!.onClick.Invoke(), null);
        yield return Steps(LevelInPlay, open, panel);
    }

    private static IEnumerator Steps(Func<bool> ready, Action open, Func<MenuUI, CanvasGroupUI?>? panel)
    {
        yield return new WaitUntil(ready);
        open();
        if (panel?.Invoke(MenuUI.Instance) is { } shown) yield return new WaitUntil(() => shown.FullyShown);
    }

    private static bool LevelInPlay() =>
        LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd && EngineObject.FindObjectOfType<SceneFaderUI>() is { Alpha: 0f };

    private static bool MetaShown() => MenuUI.HasInstance && MenuUI.Instance.MetaVisible && MenuUI.Instance.meta is { FullyShown: true };

}
