/*
 * Builds the ad elements under one canvas of their own and hands their parts to the components
 * that run them. Create makes the canvas, then the banner, the card and the debugger. Each gets a
 * stretched holder that carries the component, and under it a content object that can be switched
 * on and off. The card and the debugger are left with their content off, while the banner's strip
 * is left on.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The ads as the player sees them, over every other UI: the banner strip at the bottom centre, the
/// full-screen ad card and the mediation debugger panel. The card and the panel catch every touch while up.
/// </summary>
public static class AdUi
{
    /// <summary>
    /// Has to stay higher than the order of the other canvases for the ads to cover them.
    /// </summary>
    public const int SortingOrder = 100;
    public static readonly Vector2 BannerSize = new(640, 100);

    public static void Create()
    {
        var canvas = UiParts.Canvas("AdCanvas", SortingOrder).transform;
        Banner(canvas);
        Card(canvas);
        Debugger(canvas);
    }

    private static void Banner(Transform parent)
    {
        var holder = new GameObject("Banner", parent);
        RectTransform.Of(holder).Stretch();
        // The element is placed by its centre, so lifting it half its height, 100 / 2 = 50, rests
        // its lower edge on the bottom of the screen.
        var strip = Widgets.Element("Strip", holder.transform, new Vector2(0.5f, 0), new Vector2(0, BannerSize.Y / 2), BannerSize);
        UiParts.Image(strip, Color.white);
        UiParts.Text(Widgets.Stretched("Label", strip.transform), "Ad  ·  your banner here", 30, new Color(0.45f, 0.45f, 0.45f));
        // The component sits on the holder and not on the strip, so switching the strip off leaves
        // the component's own object active.
        holder.AddComponent<BannerStripUI>().content = strip.gameObject;
    }

    private static void Card(Transform parent)
    {
        var holder = new GameObject("AdCard", parent);
        RectTransform.Of(holder).Stretch();
        var content = Widgets.Stretched("Content", holder.transform);
        // The image spans the whole content and takes the touches, and the Button on the same
        // object makes that whole area pressable as the card's body.
        var body = UiParts.Image(content, new Color(0.08f, 0.08f, 0.1f, 0.97f), raycastTarget: true).gameObject.AddComponent<Button>();
        var frame = Widgets.Element("Frame", content.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 760));
        UiParts.Image(frame, new Color(0.2f, 0.22f, 0.3f), Icons.RoundedPanel);
        // Title, countdown and close label start empty; their texts are filled in through the
        // references stored on the card below.
        var title = UiParts.Text(Widgets.Element("Title", frame.transform, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(560, 90)), "", 52, Color.white);
        UiParts.Text(Widgets.Element("Pitch", frame.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(540, 300)),
            "Play Slayer Camp!\nThe camp is waiting.", 40, new Color(0.85f, 0.85f, 0.9f));
        var countdown = UiParts.Text(Widgets.Element("Countdown", frame.transform, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(560, 80)), "", 40, Palette.GeneratorArrow);
        // Placed from the top right corner by its centre: 170 - 300 / 2 leaves 20 units to the
        // right edge, and 70 - 90 / 2 leaves 25 to the top.
        var closeRect = Widgets.Element("Close", content.transform, new Vector2(1, 1), new Vector2(-170, -70), new Vector2(300, 90));
        UiParts.Image(closeRect, Color.white, Icons.RoundedPanel, raycastTarget: true);
        var close = closeRect.gameObject.AddComponent<Button>();
        var closeLabel = UiParts.Text(Widgets.Stretched("Label", closeRect.transform), "", 34, Color.black);
        // The references are set after AddComponent returns, so nothing the card does while being
        // added may rely on them.
        var card = holder.AddComponent<AdCardUI>();
        card.content = content.gameObject;
        card._title = title;
        card._countdown = countdown;
        card._body = body;
        card._close = close;
        card._closeLabel = closeLabel;
        content.gameObject.SetActive(false);
    }

    private static void Debugger(Transform parent)
    {
        var holder = new GameObject("MediationDebugger", parent);
        RectTransform.Of(holder).Stretch();
        var content = Widgets.Stretched("Content", holder.transform);
        UiParts.Image(content, new Color(0, 0, 0, 0.92f), raycastTarget: true);
        UiParts.Text(Widgets.Element("Title", content.transform, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(660, 80)), "Mediation debugger", 46, Color.white);
        // Upper-left alignment keeps the first line in place as more are added below it; a centred
        // text would shift with each new line.
        var lines = Widgets.Label(Widgets.Element("Lines", content.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(660, 900)), "", 32, Color.white, TextAnchor.UpperLeft);
        var closeRect = Widgets.Element("Close", content.transform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(300, 90));
        UiParts.Image(closeRect, Color.white, Icons.RoundedPanel, raycastTarget: true);
        var close = closeRect.gameObject.AddComponent<Button>();
        // This label is not handed to the panel, unlike the card's, so its text is set here.
        UiParts.Text(Widgets.Stretched("Label", closeRect.transform), AdCardUI.CloseText, 34, Color.black);
        var panel = holder.AddComponent<MediationDebuggerUI>();
        panel.content = content.gameObject;
        panel._lines = lines;
        panel._close = close;
        content.gameObject.SetActive(false);
    }
}
