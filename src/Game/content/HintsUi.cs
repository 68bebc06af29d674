namespace SlayerCamp.Game;

/// <summary>
/// The hints over the first levels, on their own canvas over the game's UI: drag to move on the first level, hold to
/// move on the second, the rule of the game typed out on the first regular level, and a tap on the trap bar's
/// toggle on the level the mine opens.
/// </summary>
public static class HintsUi
{
    public const int SortingOrder = 20;
    public static readonly Vector2 HandSize = new(200, 200);
    /// <summary>Where the hands work: the middle of the joystick's touch area.</summary>
    public static readonly Vector2 StickArea = new(0.5f, 0.26f);
    /// <summary>Canvas units from the figure eight's centre to each of its foci.</summary>
    public const float FigureEightFocus = 110f;
    public const int CaptionSize = 52;
    public const string DragCaption = "Drag to move";
    public const string HoldCaption = "Hold to move";
    public const string RuleText = "Catch every survivor before the generators are repaired";
    public const string TrapCaption = "Tap for traps";
    private static readonly Color CaptionPlate = Color.black.WithAlpha(0.6f);

    public static TutorialController Create()
    {
        var canvas = UiParts.Canvas("HintCanvas", SortingOrder);
        var root = ScreenEdges.Add("Hints", canvas.transform);
        var controller = root.gameObject.AddComponent<TutorialController>();
        controller.tutorialItems = [DragToMove(root), HoldToMove(root), TypeRule(root), TapTraps(root)];
        return controller;
    }

    private static Tutorial_DragToMove DragToMove(Transform root)
    {
        var (hint, hand) = HandHint<Tutorial_DragToMove>("DragToMove", root, StickArea, DragCaption);
        hint.hand = hand.transform;
        hint.leftInfinityCenter = Marker("Left", hint.transform, new Vector2(-FigureEightFocus, 0));
        hint.rightInfinityCenter = Marker("Right", hint.transform, new Vector2(FigureEightFocus, 0));
        hint.moveTime = 3f;
        return hint;
    }

    private static Tutorial_HoldToMove HoldToMove(Transform root)
    {
        var (hint, hand) = HandHint<Tutorial_HoldToMove>("HoldToMove", root, StickArea, HoldCaption);
        hint.hand = hand;
        hint.moveTime = 1f;
        hint.pressTime = 0.25f;
        hint.interval = 0.5f;
        return hint;
    }

    private static Tutorial_TypeText TypeRule(Transform root)
    {
        var hint = Widgets.Stretched("TypeRule", root).gameObject.AddComponent<Tutorial_TypeText>();
        var plate = Widgets.Element("Plate", hint.transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(660, 170));
        UiParts.Image(plate, CaptionPlate, Icons.RoundedPanel);
        hint.text = UiParts.Text(Widgets.Stretched("Text", plate.transform), RuleText, CaptionSize, Color.white);
        hint.time = 2.5f;
        hint.timeType = Tutorial_TypeText.TimeType.FullTime;
        return hint;
    }

    private static Tutorial_TapToPlay TapTraps(Transform root)
    {
        var hint = Widgets.Stretched("TapTraps", root).gameObject.AddComponent<Tutorial_TapToPlay>();
        // Under the trap bar's toggle, which sits at the same place on its own canvas.
        var at = new Vector2(82, TrapBar.Top);
        var circle = Widgets.Element("Circle", hint.transform, new Vector2(0, 1), at, new Vector2(TrapBar.ButtonSize + 30, TrapBar.ButtonSize + 30));
        hint.circle = UiParts.Image(circle, Color.white.WithAlpha(0), Icons.Ring);
        var hand = Widgets.Element("Hand", hint.transform, new Vector2(0, 1), at, HandSize);
        // The fingertip on the toggle's middle.
        hand.pivot = new Vector2(0.43f, 0.98f);
        TutorialUi.HandPicture(hand);
        Caption(hint.transform, new Vector2(0, 1), at + new Vector2(200, -HandSize.Y - 20), TrapCaption, TextAnchor.MiddleLeft);
        hint.hand = hand;
        hint.moveTime = 0.5f;
        hint.interval = 0.6f;
        return hint;
    }

    private static (T Hint, RectTransform Hand) HandHint<T>(string name, Transform root, Vector2 anchor, string caption) where T : TutorialItem, new()
    {
        var hint = Widgets.Stretched(name, root).gameObject.AddComponent<T>();
        // Under the hand, clear of the Slayer in the camp above it and of the banner below.
        Caption(hint.transform, anchor, new Vector2(0, -(HandSize.Y / 2 + 90)), caption, TextAnchor.MiddleCenter);
        var hand = Widgets.Element("Hand", hint.transform, anchor, Vector2.Zero, HandSize);
        TutorialUi.HandPicture(hand);
        return (hint, hand);
    }

    private static void Caption(Transform parent, Vector2 anchor, Vector2 at, string text, TextAnchor alignment)
    {
        var plate = Widgets.Element("Caption", parent, anchor, at, new Vector2(560, 84));
        if (alignment == TextAnchor.MiddleLeft) plate.pivot = new Vector2(0, 0.5f);
        UiParts.Image(plate, CaptionPlate, Icons.RoundedPanel);
        UiParts.Text(Widgets.Stretched("Text", plate.transform), text, CaptionSize, Color.white);
    }

    private static Transform Marker(string name, Transform parent, Vector2 at) =>
        Widgets.Element(name, parent, new Vector2(0.5f, 0.5f), at, Vector2.Zero).transform;
}
