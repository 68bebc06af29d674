/*
 * Builds the scene fader on every call and, when developer shortcuts are enabled, a separate
 * canvas with a frame counter and a level console. The makers here only lay out widgets and hand
 * them to components through their fields; the behaviour lives in those components. The counter
 * and the console are both placed from the head-up line's margin and height, so they move along
 * when that line changes.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The small game-wide widgets: the black scene fader in the window, and, with --dev only, the frame counter
/// and the level console on a canvas of their own above the panels.
/// </summary>
public static class WidgetsUi
{
    /// <summary>
    /// Must stay above the other canvases' orders, such as the trap bar's 11 and the tutorial
    /// hand's 12.
    /// </summary>
    public const int DevSortingOrder = 90;
    public static readonly Vector2 ConsoleSize = new(560, 470);
    public static readonly Vector2 ConsoleButtonSize = new(120, 84);

    public static void Create(Transform window)
    {
        var fader = UiParts.Image(Widgets.Stretched("SceneFader", window), Color.black);
        fader.gameObject.AddComponent<SceneFaderUI>();
        fader.gameObject.AddComponent<ScreenCover>();
        // Without the shortcuts neither the canvas nor the components below exist, so other code
        // can't count on finding them.
        if (!DevShortcuts.Enabled) return;
        var dev = Widgets.Stretched("Dev", UiParts.Canvas("DevUI", DevSortingOrder).transform).transform;
        FrameCounter(dev);
        Console(dev);
    }

    private static void FrameCounter(Transform parent)
    {
        // Anchored to the top, where negative y goes down: the margin plus half the height puts
        // the counter on the middle of the head-up line. A margin of 20 and a height of 80 would
        // give -60.
        var rt = Widgets.Element("FPS", parent, new Vector2(0.5f, 1), new Vector2(0, -(PersistentUi.HudMargin.Y + PersistentUi.HudHeight / 2)), new Vector2(110, 44));
        UiParts.Image(rt, Palette.HudPlate, Icons.RoundedPanel);
        var text = UiParts.Text(Widgets.Stretched("Count", rt.transform), "", 26, Palette.Spark);
        rt.gameObject.AddComponent<FPSCounter>().counterText = text;
    }

    private static void Console(Transform parent)
    {
        // The console sits on the parent, not on the panel, so it stays on an active object while
        // the panel is switched off.
        var console = parent.gameObject.AddComponent<QAConsole>();
        // One margin above the head-up line, its height, and one margin below it.
        var top = PersistentUi.HudMargin.Y * 2 + PersistentUi.HudHeight;
        // With null no listener is added here; the console receives the button through its field,
        // as it does the Load button.
        console.showQAConsoleButton = UiParts.Button("QA", parent, new Vector2(0.5f, 1), new Vector2(110, 52), "QA", Palette.ButtonPlain, null);
        // UiParts.Button places every button at its anchor, so the position is set afterwards. 26
        // is half the button's height, which puts its upper edge exactly at top.
        console.showQAConsoleButton.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -(top + 26));

        var panel = Widgets.Element("QAPanel", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, ConsoleSize);
        panel.gameObject.AddComponent<CanvasGroup>();
        UiParts.Image(panel, Palette.HudPlate, Icons.RoundedPanel, raycastTarget: true);
        console.qaPanel = panel.gameObject;
        UiParts.Text(Widgets.Element("Title", panel.transform, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(500, 60)), "Go to level", 38, Color.white);

        var field = Widgets.Element("Level", panel.transform, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(240, 84));
        UiParts.Image(field, Color.white.WithAlpha(0.12f), Icons.RoundedPanel, raycastTarget: true);
        var input = field.gameObject.AddComponent<InputField>();
        // Six digits reach 999999 at most, which fits an int with room to spare.
        input.characterLimit = 6;
        input.textComponent = UiParts.Text(Widgets.Stretched("Text", field.transform), "", 44, Color.white);
        input.placeholder = UiParts.Text(Widgets.Stretched("Placeholder", field.transform), "level", 36, Color.white.WithAlpha(0.4f));
        console.levelInputField = input;

        // The step buttons flank the field: it ends 120 from the middle and they begin at 190 - 60
        // = 130, leaving a gap of 10.
        var minus = StepButton("Minus", panel, -190, "-", () => console.Step(-1));
        var plus = StepButton("Plus", panel, 190, "+", () => console.Step(+1));
        console.loadLevelButton = UiParts.Button("Load", panel.transform, new Vector2(0.5f, 0), new Vector2(220, 84), "Load", Palette.ButtonMain, null);
        // Load spans -230 to -10 and Close 10 to 230, a gap of 20 around the panel's middle.
        console.loadLevelButton.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-120, 150);
        var close = UiParts.Button("Close", panel.transform, new Vector2(0.5f, 0), new Vector2(220, 84), "Close", Palette.ButtonPlain, console.OpenConsole);
        close.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(120, 150);
        console.message = UiParts.Text(Widgets.Element("Message", panel.transform, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(520, 60)), "", 26, Palette.SurvivorArrow);

        var focus = panel.gameObject.AddComponent<PanelFocus>();
        // Needs the CanvasGroup added to the panel above; without it this would be null.
        focus._group = panel.GetComponent<CanvasGroup>()!;
        focus._buttons.AddRange([console.loadLevelButton, minus, plus, close]);
        // Switched off last, once everything is wired, so the panel starts closed.
        panel.gameObject.SetActive(false);
    }

    private static Button StepButton(string name, RectTransform panel, float x, string label, Action onClick)
    {
        // The shared -140 keeps both step buttons level with the input field; only x differs.
        var button = UiParts.Button(name, panel.transform, new Vector2(0.5f, 1), ConsoleButtonSize, label, Palette.ButtonPlain, onClick);
        button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(x, -140);
        return button;
    }
}
