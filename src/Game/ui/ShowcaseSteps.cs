using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The steps <see cref="PanelShowcase"/> entries are made of: wait for a level in play or for the meta menu, do
/// what a played game would have done by then, with believable figures, and wait for the panel that opens.
/// </summary>
public static class ShowcaseSteps
{
    /// <summary>The second level: it loads straight away, without the meta menu first.</summary>
    public const int LevelCounter = 1;
    /// <summary>Far enough in for the meta menu at start-up and a path with levels behind it.</summary>
    public const int MetaCounter = 7;
    public const int Coins = 1250;
    public const int LevelCoins = 37;

    /// <summary>Once a level is in play with its cover lifted, runs <paramref name="open"/>, then waits for <paramref name="panel"/> (if any) to be fully shown.</summary>
    public static Func<IEnumerator> InLevel(Action open, Func<MenuUI, CanvasGroupUI?>? panel = null) => () => Steps(LevelInPlay, open, panel);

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
        yield return Steps(LevelInPlay, Win, m => m.winUI);
        yield return Steps(() => true, () => then(MenuUI.Instance.winUI!), panel);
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
