/*
 * Builds the widget gallery in code: Build sets up the meshes, creates the canvas, then calls one
 * helper per section, each hanging its widgets under the canvas root. A widget's position counts
 * from its parent's lower left corner, so the numbers inside a section are local to it and move
 * with it. The helpers share only the colours and the root; none reads what another has made.
 * GameSession puts Definition alone in the build list when the gallery option is set.
 */
using System.Numerics;
using SlayerCamp.Game;
using static SlayerCamp.App.Gallery.GalleryWidgets;
using Color = SlayerCamp.Engine.Mathematics.Color;

namespace SlayerCamp.App.Gallery;

/// <summary>
/// A scene showing every UI widget and icon on one 720 × 1280 canvas (sliced panels, buttons, one of them
/// disabled, linear and radial fills, texts in several alignments with markup and best fit, an input
/// field, a faded group, the joystick) and every procedural mesh kind in a strip above the joystick.
/// The screenshot test looks for <see cref="PanelColor"/> at <see cref="PanelProbe"/>.
/// </summary>
public static class GalleryScene
{
    public static readonly Color Background = Color.FromHex("#1E2A3A");
    public static readonly Color PanelColor = Color.FromHex("#F4E9D8");
    private static readonly Color SectionColor = Color.FromHex("#2E3E55");
    private static readonly Color Ink = Color.FromHex("#2B2118");
    private static readonly Color Green = Color.FromHex("#34C759");
    private static readonly Color Orange = Color.FromHex("#FF9500");

    /// <summary>A canvas point inside the top panel where nothing else is drawn.</summary>
    public static readonly Vector2 PanelProbe = new(660, 1140);

    /// <summary>Canvas height of the middle of the mesh strip.</summary>
    public const float MeshStripCentreY = 220f;

    /// <summary>
    /// Reading this builds nothing: each read wraps the Build delegate in a new definition.
    /// </summary>
    public static SceneDefinition Definition => new("Gallery", Build);

    /// <summary>
    /// The sections are stacked by hand. In canvas height the title covers 1205 to 1265, the top
    /// panel 1000 to 1180, the fills 805 to 985, the icons 495 to 795, the texts 315 to 485 and the
    /// joystick area 0 to 150. Making one taller means moving its neighbours too.
    /// </summary>
    private static void Build(Scene scene)
    {
        GalleryMeshes.Build(Background, MeshStripCentreY);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.transform;
        Label("Title", root, new Vector2(360, 1235), new Vector2(680, 60), "<b>Slayer Camp</b> <color=#FFC21A>UI gallery</color>", 40, Color.white);

        PanelsAndButtons(root);
        Fills(root);
        IconGrid(root);
        TextsAndInput(root);
        // Covers heights 285 to 315, which leaves the band from 150 to 285 to the meshes around
        // MeshStripCentreY.
        Label("Meshes", root, new Vector2(200, 300), new Vector2(360, 30), "Meshes", 24, Color.white, TextAnchor.MiddleLeft).bold = true;
        JoystickArea(root);

        // Samples of the three log levels, not real trouble. GameLog copies the warning and the
        // error to the error output, so a gallery run prints both there.
        Log.Info("Gallery built: press F1 for this log.");
        Log.Warning("A warning line, drawn in yellow.");
        Log.Error("An error line, drawn in red.");
    }

    private static void PanelsAndButtons(Transform root)
    {
        // Spans x 20 to 700 and y 1000 to 1180, so PanelProbe (660, 1140) is the local point (640,
        // 140): right of the heading, which ends at x 380, and above the coin label, which ends at
        // y 85. Keep new widgets off that point, or the screenshot test reads their colour.
        var panel = Image("Panel", root, new Vector2(360, 1090), new Vector2(680, 180), PanelColor, Icons.RoundedPanel).transform;
        Label("Heading", panel, new Vector2(200, 150), new Vector2(360, 40), "Panels and buttons", 28, Ink, TextAnchor.MiddleLeft).bold = true;
        var play = Button("Play", panel, new Vector2(130, 60), new Vector2(200, 80), Green, "PLAY");
        play.onClick.AddListener(() => Log.Info("Play pressed"));
        // The caption is empty because the lock icon below takes its place, at (100, 40), the
        // middle of the 200 by 80 button.
        var locked = Button("Locked", panel, new Vector2(360, 60), new Vector2(200, 80), Orange, "");
        locked.interactable = false;
        Image("Lock", locked.transform, new Vector2(100, 40), new Vector2(56, 56), Color.white, Icons.Lock).raycastTarget = false;
        Image("Coin", panel, new Vector2(520, 60), new Vector2(56, 56), Color.white, Icons.Coin);
        Label("Coins", panel, new Vector2(610, 60), new Vector2(120, 50), "1 250", 30, Ink, TextAnchor.MiddleLeft).bold = true;
    }

    private static void Fills(Transform root)
    {
        var section = Image("Fills", root, new Vector2(360, 895), new Vector2(680, 180), SectionColor, Icons.RoundedPanel).transform;
        Label("Heading", section, new Vector2(200, 155), new Vector2(360, 36), "Fills", 26, Color.white, TextAnchor.MiddleLeft).bold = true;
        var sweep = section.gameObject.AddComponent<GalleryFillSweep>();

        Image("Bar back", section, new Vector2(190, 100), new Vector2(320, 36), new Color(0, 0, 0, 0.35f), Icons.RoundedPanel);
        var bar = Image("Bar", section, new Vector2(190, 100), new Vector2(300, 24), Green);
        Filled(bar, FillMethod.Horizontal, 0);
        // This bar is not added to the sweep's list, so it stands at 0.7, which is 210 of its 300
        // units; the three images that are added start without an amount set here.
        bar.fillAmount = 0.7f;
        var barFromRight = Image("Bar from right", section, new Vector2(190, 45), new Vector2(320, 30), Orange);
        Filled(barFromRight, FillMethod.Horizontal, 1);
        sweep.images.Add(barFromRight);

        Image("Column back", section, new Vector2(420, 80), new Vector2(40, 120), new Color(0, 0, 0, 0.35f));
        var column = Image("Column", section, new Vector2(420, 80), new Vector2(40, 120), Color.FromHex("#5AC8FA"));
        Filled(column, FillMethod.Vertical, 0);
        sweep.images.Add(column);

        var radial = Image("Radial", section, new Vector2(560, 85), new Vector2(130, 130), Color.FromHex("#FFC21A"), Icons.Circle);
        Filled(radial, FillMethod.Radial360, 2);
        sweep.images.Add(radial);
        Image("Radial ring", section, new Vector2(560, 85), new Vector2(140, 140), Color.white, Icons.Ring).raycastTarget = false;
    }

    /// <summary>
    /// Switches an image to filled drawing. What origin means depends on the method: for the
    /// horizontal bars 0 starts at the left and 1 at the right.
    /// </summary>
    private static void Filled(Image image, FillMethod method, int origin)
    {
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
    }

    private static void IconGrid(Transform root)
    {
        var section = Image("Icons", root, new Vector2(360, 645), new Vector2(680, 300), SectionColor, Icons.RoundedPanel).transform;
        var sprites = Icons.All.Concat(TrapIcons.All).ToList();
        for (var i = 0; i < sprites.Count; i++)
        {
            // Six to a row, filled from the top: sprite 7 gets column 1, row 1 and so the centre
            // (172, 154). Row 2 sits at y 58 with its caption reaching down to 6, so the 300 unit
            // section holds three rows, or 18 sprites; a fourth row would be centred below its
            // lower edge.
            var (column, row) = (i % 6, i / 6);
            var centre = new Vector2(60 + column * 112, 250 - row * 96);
            Image(sprites[i].name, section, centre, new Vector2(64, 64), Color.white, sprites[i]);
            // At 110 units wide against a column step of 112, neighbouring captions stay 2 units
            // apart.
            Label("Caption", section, centre - new Vector2(0, 42), new Vector2(110, 20), sprites[i].name, 15, Color.white);
        }
    }

    private static void TextsAndInput(Transform root)
    {
        var section = Image("Texts", root, new Vector2(360, 400), new Vector2(680, 170), PanelColor, Icons.RoundedPanel).transform;
        // This label and the next two share one box on purpose; only their alignment keeps them
        // apart.
        Label("Upper left", section, new Vector2(120, 125), new Vector2(200, 80), "Upper left", 20, Ink, TextAnchor.UpperLeft);
        Label("Middle", section, new Vector2(120, 125), new Vector2(200, 80), "Middle", 20, Ink);
        Label("Lower right", section, new Vector2(120, 125), new Vector2(200, 80), "Lower right", 20, Ink, TextAnchor.LowerRight);
        // At size 40 the sentence is too long for the 200 by 50 box, which gives best fit
        // something to shrink, down to 10 at the least.
        var fitted = Label("Best fit", section, new Vector2(120, 45), new Vector2(200, 50), "Best fit shrinks long text to its box", 40, Color.FromHex("#C0392B"));
        fitted.resizeTextForBestFit = true;
        fitted.resizeTextMaxSize = 40;
        fitted.resizeTextMinSize = 10;

        Image("Field", section, new Vector2(340, 110), new Vector2(180, 60), Color.white, Icons.RoundedPanel);
        // The image was added under this name just above, so the lookup finds it.
        var fieldObject = section.Find("Field")!.gameObject;
        var entry = Label("Text", fieldObject.transform, Vector2.Zero, Vector2.Zero, "", 28, Ink);
        // The zero centre and size are only placeholders; stretching fits the text to the field,
        // and the hint below is treated the same way.
        entry.rectTransform.Stretch();
        var hint = Label("Placeholder", fieldObject.transform, Vector2.Zero, Vector2.Zero, "Level…", 26, new Color(0.5f, 0.5f, 0.5f));
        hint.rectTransform.Stretch();
        var field = fieldObject.AddComponent<InputField>();
        field.textComponent = entry;
        field.placeholder = hint;
        field.characterLimit = 3;
        Label("Field note", section, new Vector2(340, 50), new Vector2(200, 40), "digits only", 18, Ink);

        var faded = new GameObject("Faded group", section);
        var group = faded.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        // Stretched over the section, the group has the same lower left corner, so its children
        // can use section coordinates like the other widgets here.
        RectTransform.Of(faded).Stretch();
        Image("Faded panel", faded.transform, new Vector2(560, 90), new Vector2(200, 140), Color.FromHex("#8E44FF"), Icons.RoundedPanel);
        Label("Faded text", faded.transform, new Vector2(560, 90), new Vector2(180, 120), "Group\nalpha 50%", 24, Color.white).bold = true;
    }

    private static void JoystickArea(Transform root)
    {
        // Fully transparent but still a raycast target: it catches the drag for the joystick added
        // to it below. The ring and the handle are taken out of raycasts so that they don't catch
        // it first.
        var area = Image("Touch area", root, new Vector2(360, 75), new Vector2(720, 150), Color.clear);
        Label("Hint", area.transform, new Vector2(170, 75), new Vector2(300, 60), "Drag down here:\njoystick (arrow keys too)", 20, new Color(1, 1, 1, 0.7f), TextAnchor.MiddleLeft);
        var ring = Image("Joystick ring", area.transform, new Vector2(500, 75), new Vector2(130, 130), new Color(1, 1, 1, 0.35f), Icons.Ring);
        ring.raycastTarget = false;
        var knob = Image("Joystick handle", ring.transform, Vector2.Zero, new Vector2(60, 60), new Color(1, 1, 1, 0.8f), Icons.Circle);
        knob.raycastTarget = false;
        // Elements are anchored to the parent's lower left; without moving both anchors to the
        // middle, the handle's zero position would put it on the ring's corner.
        knob.rectTransform.anchorMin = knob.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        var joystick = area.gameObject.AddComponent<Joystick>();
        joystick.background = ring.rectTransform;
        joystick.handle = knob.rectTransform;
        joystick.deadZone = 0.1f;
        // Keeps the ring and handle in view with no touch on them, as a gallery needs.
        joystick.hideWhenReleased = false;
    }
}
