namespace SlayerCamp.Game;

/// <summary>
/// Builds the level's trap bar in the strip under the head-up line, above the joystick's touch area: the
/// toggle on the left, and a tray of four trap buttons (icon, count, key) that unrolls beside it.
/// </summary>
public static class TrapBar
{
    /// <summary>Names the trap buttons report when pressed, by trap index.</summary>
    public static readonly string[] TrapNames = ["BearTrap", "Mine", "Crossbow", "Hypnosis"];

    // Clear of the head-up line and of the not-saved notice under it, above the joystick's touch area.
    public const float Top = -230f;
    public const float ButtonSize = 118f;
    public const float ButtonStep = 134f;
    public const int SortingOrder = 11;

    private static readonly Color Plate = Color.black.WithAlpha(0.5f);
    private static readonly Color Face = Color.FromHex("#2A2F3A");
    private static readonly Color Hint = Color.white.WithAlpha(0.7f);

    public static TrapUI Create(TrapSpawner spawner)
    {
        var canvas = UiParts.Canvas("TrapCanvas", SortingOrder);
        var bar = UiParts.Panel<TrapUI>("TrapBar", canvas.transform, hideOnInit: false);
        var root = bar.content.transform;

        var toggle = Widgets.Element("Toggle", root, new Vector2(0, 1), new Vector2(82, Top), new Vector2(ButtonSize, ButtonSize));
        UiParts.Image(toggle, Face, Icons.RoundedPanel, raycastTarget: true);
        UiParts.Image(Widgets.Element("Icon", toggle.transform, new Vector2(0.5f, 0.5f), new Vector2(-8, 4), new Vector2(78, 78)), Color.white, TrapIcons.BearTrap);
        var chevron = Widgets.Element("Chevron", toggle.transform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(30, 30));
        chevron.transform.localEulerAngles = new Vector3(0, 0, -90);
        UiParts.Image(chevron, Palette.Spark, Icons.Arrow);
        KeyHint(toggle.transform, "T");
        // Names and health bars keep off the buttons, as they keep off the head-up plates.
        toggle.gameObject.AddComponent<WorldLabelMask>();
        bar._trapBarButton = toggle.gameObject.AddComponent<Button>();
        bar._trapBarButton.onClick.AddListener(bar.SwapState);
        bar._trapBarAnimator = toggle.gameObject.AddComponent<Animator>();
        bar._trapBarAnimator.controller = TrapAnimations.BarToggle();

        var tray = Widgets.Element("Tray", root, new Vector2(0, 1), new Vector2(150, Top), new Vector2(ButtonStep * 4 + 14, ButtonSize + 16));
        tray.pivot = new Vector2(0, 0.5f);
        // Rolled up until the first open.
        tray.transform.localScale = new Vector3(0, 1, 1);
        UiParts.Image(tray, Plate, Icons.RoundedPanel);
        tray.gameObject.AddComponent<WorldLabelMask>();
        bar.texts = new Text[TrapIcons.All.Count];
        bar.Buttons = new Button[TrapIcons.All.Count];
        for (var i = 0; i < TrapIcons.All.Count; i++)
        {
            var (button, count) = TrapButton(tray.transform, i);
            var index = i;
            button.onClick.AddListener(() => spawner.SpawnTrap(index));
            button.onClick.AddListener(() => bar.TrapSpawn(TrapNames[index]));
            button.onClick.AddListener(bar.CloseDelay);
            bar.Buttons[i] = button;
            bar.texts[i] = count;
        }
        bar._trapAnimator = bar.gameObject.AddComponent<Animator>();
        bar._trapAnimator.controller = TrapAnimations.BarTray();
        bar.gameObject.AddComponent<TrapBarKeys>()._bar = bar;
        return bar;
    }

    private static (Button, Text) TrapButton(Transform tray, int index)
    {
        var rt = Widgets.Element(TrapNames[index], tray, new Vector2(0, 0.5f), new Vector2(7 + ButtonStep * (index + 0.5f), 0), new Vector2(ButtonSize, ButtonSize));
        UiParts.Image(rt, Face, Icons.RoundedPanel, raycastTarget: true);
        UiParts.Image(Widgets.Element("Icon", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(80, 80)), Color.white, TrapIcons.All[index]);
        var count = UiParts.Text(Widgets.Element("Count", rt.transform, new Vector2(1, 0), new Vector2(-24, 22), new Vector2(44, 40)), "0", 32, Color.white);
        KeyHint(rt.transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var button = rt.gameObject.AddComponent<Button>();
        var dim = rt.gameObject.AddComponent<DimWhenUnusable>();
        dim._button = button;
        dim._group = rt.gameObject.AddComponent<CanvasGroup>();
        return (button, count);
    }

    /// <summary>The key that presses the button, small in its upper left corner.</summary>
    private static void KeyHint(Transform button, string key) =>
        UiParts.Text(Widgets.Element("Key", button, new Vector2(0, 1), new Vector2(18, -18), new Vector2(30, 30)), key, 22, Hint);
}
