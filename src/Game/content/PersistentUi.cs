namespace SlayerCamp.Game;

/// <summary>
/// The UI that lives for the whole game: the touch surface with the movement joystick over the lower
/// part of the screen, the head-up line with level and coins (its level plate, held, opens the mediation debugger), the rage vignette and the ads.
/// </summary>
public static class PersistentUi
{
    /// <summary>Share of the screen height, from the bottom, that takes touches for the joystick.</summary>
    public const float TouchAreaHeight = 0.72f;

    public static readonly Vector2 HudMargin = new(14, 12);
    public const float HudHeight = 64;
    public static readonly Vector2 RestartSize = new(150, 52);

    public static void Create(MenuUI menu)
    {
        var canvas = UiParts.Canvas("UI", 10);
        var window = ScreenEdges.Add("Window", canvas.transform);
        TouchSurface(window);
        // Drawn before the head-up line, so the flash never tints it.
        menu.vignette = Vignette(window);
        Hud(menu, window);
        menu.settingsUI = Settings(window);
        WidgetsUi.Create(window);
        BetweenLevelsUi.Create(menu, window);
        AdUi.Create();
        SaveNoticeUi.Create();
    }

    private static void TouchSurface(Transform parent)
    {
        var rt = Widgets.Stretched("TouchSurface", parent);
        rt.anchorMax = new Vector2(1, TouchAreaHeight);
        UiParts.Image(rt, Palette.Clear, raycastTarget: true);
        var joystick = rt.gameObject.AddComponent<Joystick>();
        joystick.deadZone = 0.08f;
        var background = Widgets.Element("JoystickBase", rt.transform, Vector2.Zero, Vector2.Zero, new Vector2(230, 230));
        UiParts.Image(background, Color.white.WithAlpha(0.35f), Icons.Ring);
        var handle = Widgets.Element("JoystickHandle", background.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        UiParts.Image(handle, Color.white.WithAlpha(0.8f), Icons.Circle);
        joystick.background = background;
        joystick.handle = handle;
        // Touches anywhere on the surface both steer and reach the input events, so the two share one object.
        rt.gameObject.AddComponent<InputSystem>()._mainJoystic = joystick;
    }

    /// <summary>The level in the upper left corner of the window, the coins in the upper right, each on a solid plate.</summary>
    private static void Hud(MenuUI menu, Transform parent)
    {
        var levelPlate = Plate("LevelPlate", parent, anchor: new Vector2(0, 1), width: 230);
        // Holding the level plate opens the ad network's mediation debugger, so the plate catches the pointer.
        levelPlate.GetComponent<Image>()!.raycastTarget = true;
        levelPlate.gameObject.AddComponent<MediationDebuggerEnabler>();
        menu.levelUI = levelPlate.gameObject.AddComponent<LevelUI>();
        menu.levelUI.levelText = UiParts.Text(Widgets.Stretched("Level", levelPlate.transform), "", 34, Color.white);
        var restart = UiParts.Button("Restart", parent, new Vector2(0, 1), RestartSize, "Restart", Palette.HudPlate, null);
        restart.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(HudMargin.X + RestartSize.X / 2, -(HudMargin.Y * 2 + HudHeight + RestartSize.Y / 2));
        restart.interactable = false;
        menu.levelUI.restartButton = restart;
        var coinPlate = Plate("CoinPlate", parent, anchor: Vector2.One, width: 200);
        var coinIcon = Widgets.Element("CoinIcon", coinPlate.transform, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(46, 46));
        UiParts.Image(coinIcon, Color.white, Icons.Coin);
        var coins = UiParts.Text(Widgets.Element("Coins", coinPlate.transform, new Vector2(0, 0.5f), new Vector2(125, 0), new Vector2(120, HudHeight)), "0", 34, Color.white, TextAnchor.MiddleLeft);
        menu.coinsUI = coinPlate.gameObject.AddComponent<CoinsUI>();
        menu.coinsUI.coinsText = coins;
    }

    public static readonly Vector2 ToggleSize = new(64, 64);

    /// <summary>The gear under the coins and, below it, the drop-down with the sound and vibration toggles.</summary>
    private static SettingsUI Settings(Transform parent)
    {
        var top = HudMargin.Y * 2 + HudHeight;
        var root = Widgets.Element("Settings", parent, Vector2.One, new Vector2(-(HudMargin.X + ToggleSize.X / 2), -(top + ToggleSize.Y * 2.2f)), new Vector2(ToggleSize.X, ToggleSize.Y * 4.4f));
        var ui = root.gameObject.AddComponent<SettingsUI>();
        ui.soundOn = Icons.SoundOn;
        ui.soundOff = Icons.SoundOff;
        ui.vibrationOn = Icons.VibrationOn;
        ui.vibrationOff = Icons.VibrationOff;
        ui.underlayImage = UiParts.Image(Widgets.Element("Underlay", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -ToggleSize.Y * 0.6f), new Vector2(ToggleSize.X + 12, ToggleSize.Y * 2.6f)), Palette.HudPlate.WithAlpha(0), Icons.RoundedPanel);
        ui.soundButton = Toggle("Sound", root.transform, -ToggleSize.Y * 0.1f, ui.OnSoundClick, out ui.sound);
        ui.vibrationButton = Toggle("Vibration", root.transform, -ToggleSize.Y * 1.2f, ui.OnVibrationClick, out ui.vibration);
        ui.vibrationButton.gameObject.SetActive(false);
        var gear = Widgets.Element("Gear", root.transform, new Vector2(0.5f, 1), new Vector2(0, -ToggleSize.Y / 2), ToggleSize);
        ui.settings = UiParts.Image(gear, Color.white, Icons.Gear, raycastTarget: true);
        var gearButton = gear.gameObject.AddComponent<Button>();
        gearButton.onClick.AddListener(ui.OnClickOnSettings);
        ui.focus = DropDownFocus(root.gameObject, ui.soundButton, ui.vibrationButton, gearButton);
        return ui;
    }

    // Keys and pad reach the toggles only while the drop-down is open; the settings switch the focus on and off.
    private static PanelFocus DropDownFocus(GameObject root, params Button[] buttons)
    {
        var focus = root.AddComponent<PanelFocus>();
        focus._group = root.AddComponent<CanvasGroup>();
        focus._buttons.AddRange(buttons);
        focus.enabled = false;
        return focus;
    }

    // A clear button holding its icon, faded in and out with the drop-down.
    private static Button Toggle(string name, Transform parent, float y, Action onClick, out Image icon)
    {
        var rt = Widgets.Element(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0, y), ToggleSize);
        UiParts.Image(rt, Palette.Clear, raycastTarget: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        icon = UiParts.Image(Widgets.Stretched("Icon", rt.transform), Color.white.WithAlpha(0));
        button.targetGraphic = icon;
        return button;
    }

    private static RectTransform Plate(string name, Transform parent, Vector2 anchor, float width)
    {
        var inwards = new Vector2(anchor.X < 0.5f ? 1 : -1, -1);
        var position = inwards * (HudMargin + new Vector2(width, HudHeight) / 2);
        var plate = Widgets.Element(name, parent, anchor, position, new Vector2(width, HudHeight));
        UiParts.Image(plate, Palette.HudPlate, Icons.RoundedPanel);
        plate.gameObject.AddComponent<WorldLabelMask>();
        return plate;
    }

    /// <summary>A red glow from the window's edges inwards, clear in the middle.</summary>
    private static VignetteUI Vignette(Transform parent)
    {
        var vignette = UiParts.Panel<VignetteUI>("Vignette", parent, hideOnInit: true);
        vignette._extraDelay = 0.3f;
        UiParts.Image(Widgets.Stretched("Glow", vignette.content.transform), Palette.Rage.WithAlpha(0.65f), ScreenSprites.Vignette);
        return vignette;
    }
}
