namespace SlayerCamp.Game;

/// <summary>
/// The UI that lives for the whole game: the touch surface with the movement joystick over the lower
/// part of the screen, the head-up line with level and coins (held, it opens the mediation debugger), the rage vignette and the ads.
/// </summary>
public static class PersistentUi
{
    /// <summary>Share of the screen height, from the bottom, that takes touches for the joystick.</summary>
    public const float TouchAreaHeight = 0.72f;

    public static void Create(MenuUI menu)
    {
        var canvas = UiParts.Canvas("UI", 10);
        TouchSurface(canvas.transform);
        Hud(canvas.transform);
        menu._vignette = Vignette(canvas.transform);
        menu._resultBanner = ResultBanner(canvas.transform);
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

    private static void Hud(Transform parent)
    {
        var bar = Widgets.Element("Hud", parent, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(660, 80));
        UiParts.Image(bar, Color.black.WithAlpha(0.35f), Icons.RoundedPanel, raycastTarget: true);
        // Holding the head-up line opens the ad network's mediation debugger.
        bar.gameObject.AddComponent<MediationDebuggerEnabler>();
        var level = UiParts.Text(Widgets.Element("Level", bar.transform, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(300, 70)), "", 38, Color.white, TextAnchor.MiddleLeft);
        var coinIcon = Widgets.Element("CoinIcon", bar.transform, new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(54, 54));
        UiParts.Image(coinIcon, Color.white, Icons.Coin);
        var coins = UiParts.Text(Widgets.Element("Coins", bar.transform, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(150, 70)), "0", 38, Color.white, TextAnchor.MiddleLeft);
        var hud = bar.gameObject.AddComponent<LevelHud>();
        hud._level = level;
        hud._coins = coins;
    }

    private static ResultBanner ResultBanner(Transform parent)
    {
        var banner = UiParts.Panel<ResultBanner>("Result", parent, hideOnInit: true);
        banner.fadeTime = 0.3f;
        var plate = Widgets.Element("Plate", banner.content.transform, new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(600, 170));
        UiParts.Image(plate, Color.black.WithAlpha(0.55f), Icons.RoundedPanel);
        banner._text = UiParts.Text(Widgets.Stretched("Word", plate.transform), "", 84, Color.white);
        return banner;
    }

    private static VignetteUI Vignette(Transform parent)
    {
        var vignette = UiParts.Panel<VignetteUI>("Vignette", parent, hideOnInit: true);
        vignette._extraDelay = 0.3f;
        var frame = vignette.content.transform;
        const float edge = 90;
        var red = Palette.Rage.WithAlpha(0.45f);
        Edge(frame, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -edge), red);
        Edge(frame, "Bottom", Vector2.Zero, new Vector2(1, 0), new Vector2(0, edge), red);
        Edge(frame, "Left", Vector2.Zero, new Vector2(0, 1), new Vector2(edge, 0), red);
        Edge(frame, "Right", new Vector2(1, 0), Vector2.One, new Vector2(-edge, 0), red);
        return vignette;
    }

    /// <summary>A band along one side: stretched between two anchors and reaching inwards by the offset.</summary>
    private static void Edge(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 inwards, Color color)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(MathF.Abs(inwards.X), MathF.Abs(inwards.Y));
        rt.anchoredPosition = inwards / 2;
        UiParts.Image(rt, color);
    }
}
