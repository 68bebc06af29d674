/*
 * Builds the win, lose and skin progress panels in code and wires their buttons to the components
 * that run them. Create is the way in: it puts the panels under one parent, stores them on the
 * MenuUI and leaves the contents of the meta menu to MetaMenuUi. The Lose, Skin and Win builders
 * start from Panel, which gives a hidden panel with a backdrop, add widgets to its content and end
 * with Focus, once the buttons exist. The skin panel has to be built before the win panel, which
 * keeps a reference to it.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The panels between levels, each over a dark backdrop that takes the touches the joystick would get:
/// the win panel with its multiplier scale, the lose panel and the skin progress; the meta menu is <see cref="MetaMenuUi"/>'s.
/// </summary>
public static class BetweenLevelsUi
{
    public const string WinTitle = "Victory!";
    public const string LoseTitle = "They escaped";
    public const string MultiplyLabel = "Multiply";
    public const string ClaimLabel = "Claim with video";
    public const string ContinueLabel = "No, thanks";
    public const string RestartLabel = "Restart";
    public const string PlayLabel = "Play";
    public const string ShopLabel = "Shop";
    public const string TutorialLabel = "Tutorial";

    public const string SkinTitle = "New skin";
    public const string AddSkinLabel = "+30 with video";
    public const string OpenSkinLabel = "Wear it with video";
    public const string SkinContinueLabel = "Continue";

    /// <summary>
    /// Names of button objects, not captions: Win names its claim button's object with ClaimName
    /// and shows ClaimLabel on it.
    /// </summary>
    public const string ClaimName = "Claim";
    public const string PlayName = "Play";

    /// <summary>
    /// Keep it square: Win scales the dial's centre by both sides but its radius by X alone, so
    /// with a different Y the labels would leave the drawn arc.
    /// </summary>
    public static readonly Vector2 ScaleSize = new(480, 480);
    public const float NeedleLength = 170;

    /// <summary>Height of the lowest button's centre, a fraction of the screen: its 80 units clear the 100-unit banner strip by a gap.</summary>
    public const float ButtonsFloor = 0.13f;

    public static void Create(MenuUI menu, Transform parent)
    {
        menu.loseUI = Lose(parent);
        menu.skinUI = Skin(parent);
        menu.winUI = Win(parent, menu.skinUI);
        // A bare stretched object rather than a Panel, so it gets no backdrop or fade time from
        // this class.
        menu.MetaMenu = Widgets.Stretched("MetaMenu", parent).gameObject;
        MetaMenuUi.Create(menu, menu.MetaMenu.transform);
    }

    /// <summary>A panel between levels, built hidden, over a backdrop that takes the touches the game beneath would get.</summary>
    internal static T Panel<T>(string name, Transform parent, Color? backdrop = null) where T : CanvasGroupUI, new()
    {
        var panel = UiParts.Panel<T>(name, parent, hideOnInit: true);
        panel.fadeTime = 0.25f;
        // Built hidden: the lose panel's own first frame does not hide it.
        panel.GetComponent<CanvasGroup>()!.alpha = 0;
        // The backdrop and the widgets are children of content, so while it is inactive they
        // neither draw nor take touches.
        panel.content.SetActive(false);
        // Added first, so what a builder adds to content later is drawn over the backdrop and gets
        // a touch before it does.
        UiParts.Image(Widgets.Stretched("Backdrop", panel.content.transform), backdrop ?? Palette.PanelBackdrop, raycastTarget: true);
        return panel;
    }

    /// <summary>
    /// Call it after the buttons are made: it copies the references it is given into the
    /// PanelFocus, in argument order, together with the panel's own CanvasGroup.
    /// </summary>
    internal static void Focus(CanvasGroupUI panel, params Button[] buttons)
    {
        var focus = panel.gameObject.AddComponent<PanelFocus>();
        focus._group = panel.GetComponent<CanvasGroup>()!;
        focus._buttons.AddRange(buttons);
    }

    /// <summary>
    /// Here y is a fraction of the parent's height, measured from the bottom, while the 680 by 120
    /// box is in canvas units.
    /// </summary>
    internal static Text Title(Transform parent, string text, float y, Color color) =>
        UiParts.Text(Widgets.Element("Title", parent, new Vector2(0.5f, y), Vector2.Zero, new Vector2(680, 120)), text, 84, color);

    private static LoseUI Lose(Transform parent)
    {
        var lose = Panel<LoseUI>("Lose", parent);
        var content = lose.content.transform;
        Title(content, LoseTitle, 0.62f, Palette.Rage);
        // The lambda looks up GameC.Instance when the button is pressed, so the instance need not
        // exist while the UI is being built.
        lose.restartButton = UiParts.Button("Restart", content, new Vector2(0.5f, 0.4f), new Vector2(360, 110), RestartLabel, Palette.ButtonMain,
            () => GameC.Instance.RestartLevel());
        // Starts switched off, and nothing in this class switches it on; a press does nothing
        // until other code sets interactable.
        lose.restartButton.interactable = false;
        Focus(lose, lose.restartButton);
        return lose;
    }

    private static WinUI Win(Transform parent, SkinProgres skin)
    {
        var win = Panel<WinUI>("Win", parent);
        win._skinProgres = skin;
        var content = win.content.transform;
        Title(content, WinTitle, 0.84f, Palette.SlayerMask);
        win._levelCoin = CoinLine("LevelCoin", content, 0.75f, 54);

        var scale = Widgets.Element("Scale", content, new Vector2(0.5f, 0.59f), Vector2.Zero, ScaleSize);
        UiParts.Image(scale, Color.white, MultiplierScale.Sprite);
        // MultiplierScale gives its centre in half sides of the picture, measured from the middle;
        // with a 480-unit side, 1 there becomes 240 canvas units.
        var centre = MultiplierScale.Centre * (ScaleSize / 2);
        foreach (var (mult, from, to, _) in MultiplierScale.Zones)
        {
            // Zone bounds are degrees away from upright, and the label stands halfway between
            // them.
            var middle = (from + to) / 2 * Mathf.Deg2Rad;
            var reach = MultiplierScale.Radius * ScaleSize.X / 2;
            // A zone that starts above 0 lies on both sides of the upright and gets two mirrored
            // labels. The one that starts at 0 straddles the upright and gets a single label,
            // since side 0 cancels the sideways offset.
            foreach (var side in from > 0 ? new[] { -1f, 1f } : [0f])
            {
                // Sine goes to x and cosine to y because the angle starts at the upright, not at
                // the x axis. A zone from 30 to 60 has its middle at 45, so its labels would stand
                // 0.71 of reach to either side and 0.71 of reach above the centre.
                var at = centre + new Vector2(side * MathF.Sin(middle), MathF.Cos(middle)) * reach;
                var label = Widgets.Element($"x{mult}", scale.transform, new Vector2(0.5f), at, new Vector2(90, 60));
                UiParts.Text(label, $"x{mult}", 40, Color.white);
            }
        }
        win._arrow = Widgets.Element("Arrow", scale.transform, new Vector2(0.5f), centre, new Vector2(16, NeedleLength));
        // With the pivot at the foot, the needle stands on the dial's centre and a rotation swings
        // its tip; a pivot in its middle would spin it like a propeller.
        win._arrow.pivot = new Vector2(0.5f, 0);
        UiParts.Image(win._arrow, Palette.SlayerMask);
        // Added after the arrow, so it covers the needle's foot.
        UiParts.Image(Widgets.Element("Hub", scale.transform, new Vector2(0.5f), centre, new Vector2(48, 48)), Palette.SlayerCoat, Icons.Circle);

        win._levelMultiplyCoin = CoinLine("LevelMultiplyCoin", content, 0.39f, 64);
        // CoinLine starts its number at "0"; clearing it leaves only the coin picture until a
        // multiplied sum is written.
        win._levelMultiplyCoin.text = "";
        var multiply = UiParts.Button("Multiply", content, new Vector2(0.5f, 0.3f), new Vector2(360, 100), MultiplyLabel, Palette.ButtonMain, win.MusltiplyCoin);
        win._multiplyButton = multiply.gameObject;
        var claim = UiParts.Button(ClaimName, content, new Vector2(0.5f, 0.21f), new Vector2(420, 100), ClaimLabel, Palette.ButtonVideo, win.AddReward);
        win._continueButton = UiParts.Button("Continue", content, new Vector2(0.5f, ButtonsFloor), new Vector2(300, 80), ContinueLabel, Palette.ButtonPlain, win.Continue);
        Focus(win, multiply, claim, win._continueButton);
        return win;
    }

    private static SkinProgres Skin(Transform parent)
    {
        var skin = Panel<SkinProgres>("SkinProgres", parent);
        var content = skin.content.transform;
        Title(content, SkinTitle, 0.84f, Palette.SlayerMask);
        // The naming runs crosswise: the "true" list takes the Hidden pictures and the "secret"
        // list the Won ones. Swapping them to match the names would swap what the two images below
        // show.
        skin._trueItems = SkinPictures.Hidden;
        skin._secretItems = SkinPictures.Won;
        var frame = Widgets.Element("Picture", content, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(320, 320));
        var ring = Widgets.Element("Burst", frame.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(320, 320));
        skin._openSkin = frame.gameObject.AddComponent<UiBurst>();
        skin._openSkin._ring = UiParts.Image(ring, Palette.Spark, Icons.Ring);
        // Only the ring's object is switched off; the UiBurst sits on the frame, which stays
        // active and holds the reference to the ring's image.
        ring.gameObject.SetActive(false);
        skin._trueItem = UiParts.Image(Widgets.Stretched("True", frame.transform), Color.white);
        skin._secretItem = UiParts.Image(Widgets.Stretched("Secret", frame.transform), Color.white);
        // The secret picture lies over the true one, as the later sibling. Filled vertically, it
        // can be shown in part through its fill amount, with the true picture visible in the rest.
        skin._secretItem.type = ImageType.Filled;
        skin._secretItem.fillMethod = FillMethod.Vertical;
        // Sits on the frame, so a change of the frame's scale carries the ring and both pictures
        // with it.
        skin._openPulse = frame.gameObject.AddComponent<Pulse>();
        skin._openPulse._scaleUp = 1.15f;
        skin._openPulse._duration = 0.12f;
        skin._textProgres = UiParts.Text(Widgets.Element("Progress", content, new Vector2(0.5f, 0.46f), Vector2.Zero, new Vector2(400, 70)), "0% Open", 52, Color.white);
        skin._addButton = UiParts.Button("Add", content, new Vector2(0.5f, 0.38f), new Vector2(380, 96), AddSkinLabel, Palette.ButtonVideo, skin.AddGiweMore);
        skin._getSkin = UiParts.Button("GetSkin", content, new Vector2(0.5f, 0.3f), new Vector2(420, 96), OpenSkinLabel, Palette.ButtonVideo, skin.AddOpen);
        skin._continiue = UiParts.Button("Continue", content, new Vector2(0.5f, 0.21f), new Vector2(320, 90), SkinContinueLabel, Palette.ButtonMain, skin.Hide);
        // Both this button and the one above only hide the panel; they differ in place, size,
        // caption and colour.
        skin._continiueNoAdd = UiParts.Button("NoThanks", content, new Vector2(0.5f, ButtonsFloor), new Vector2(300, 80), ContinueLabel, Palette.ButtonPlain, skin.Hide);
        Focus(skin, skin._continiue, skin._addButton, skin._getSkin, skin._continiueNoAdd);
        return skin;
    }

    // A coin and a number beside it, centred together on the panel.
    private static Text CoinLine(string name, Transform parent, float y, int size)
    {
        var line = Widgets.Element(name + "Line", parent, new Vector2(0.5f, y), Vector2.Zero, new Vector2(400, size + 16));
        // The coin's centre is half its size plus 40 from the line's left edge, which keeps a
        // 40-unit margin at any size: for size 54 the centre is at 67 and the coin starts at 40.
        UiParts.Image(Widgets.Element("Coin", line.transform, new Vector2(0, 0.5f), new Vector2(size / 2f + 40, 0), new Vector2(size, size)), Color.white, Icons.Coin);
        // The number's object takes the plain name and its parent the name with "Line" added.
        // Callers get only this Text, to write the sum into.
        return UiParts.Text(Widgets.Element(name, line.transform, new Vector2(0.5f), new Vector2(40, 0), new Vector2(300, size + 16)), "0", size, Color.white, TextAnchor.MiddleLeft);
    }
}
