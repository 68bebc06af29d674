namespace SlayerCamp.Game;

/// <summary>
/// A tutorial level's overlay: the level's own panel with the stage line at the top, the dimming of the trap stage
/// with its instruction, and the pointing hand drawn over the trap bar.
/// </summary>
public static class TutorialUi
{
    // Over the trap bar, so the hand is never hidden by the button it points at.
    public const int HandSortingOrder = TrapBar.SortingOrder + 1;
    public const int StageTextSize = 60;
    public static readonly Vector2 StagePlateSize = new(660, 110);
    /// <summary>Under the head-up line and the trap bar, clear of the Slayer in the middle of the view.</summary>
    public const float StagePlateTop = -360f;
    public static readonly Vector2 HandSize = new(170, 170);
    private static readonly Color Dim = Color.black.WithAlpha(0.55f);
    private static readonly Color Plate = Color.black.WithAlpha(0.6f);
    private static readonly Color HandShadow = Color.black.WithAlpha(0.45f);

    public sealed record Parts(SceneUI Overlay, Transform Root, Text StageText, CanvasGroupUI Dimming, Text DimmingText, PointingHand Hand);

    public static Parts Create()
    {
        var (overlay, root) = LevelUi.Create();
        var plate = Widgets.Element("StagePlate", root, new Vector2(0.5f, 1), new Vector2(0, StagePlateTop), StagePlateSize);
        var plateImage = UiParts.Image(plate, Plate, Icons.RoundedPanel);
        var stage = UiParts.Text(Widgets.Stretched("StageText", plate.transform), "", StageTextSize, Color.white);
        var empty = plate.gameObject.AddComponent<HideWhenEmpty>();
        empty._plate = plateImage;
        empty._text = stage;
        plate.gameObject.AddComponent<WorldLabelMask>();

        var dimming = UiParts.Panel<CanvasGroupUI>("Dimming", root, hideOnInit: true);
        UiParts.Image(Widgets.Stretched("Dim", dimming.content.transform), Dim);
        var dimText = UiParts.Text(Widgets.Element("Instruction", dimming.content.transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(680, 140)), "", StageTextSize + 12, Color.white);

        var canvas = UiParts.Canvas("TutorialHandCanvas", HandSortingOrder);
        var hand = Widgets.Element("Hand", canvas.transform, new Vector2(0, 1), Vector2.Zero, HandSize);
        // The fingertip of the drawn hand.
        hand.pivot = new Vector2(0.43f, 0.98f);
        HandPicture(hand);
        var pulse = hand.gameObject.AddComponent<Pulse>();
        pulse._scaleUp = 1.15f;
        pulse._duration = 0.4f;
        pulse._repit = true;
        hand.gameObject.SetActive(false);
        return new Parts(overlay, root, stage, dimming, dimText, hand.gameObject.AddComponent<PointingHand>());
    }

    /// <summary>The white hand with its dark outline over a soft shadow: it stands out on grass, sand and the dimming alike.</summary>
    public static void HandPicture(RectTransform hand)
    {
        Picture(hand, HandShadow, new Vector2(8, -8));
        Picture(hand, Color.white, Vector2.Zero);
    }

    private static void Picture(RectTransform hand, Color color, Vector2 offset)
    {
        var picture = Widgets.Stretched("Picture", hand.transform);
        picture.anchoredPosition = offset;
        UiParts.Image(picture, color, Icons.Hand);
    }
}
