/*
 * Holds the fixed colours that scene builders, painted pictures and UI read directly, so one edit
 * here shows everywhere the entry is used. Entries given as hex carry only red, green and blue;
 * those that need see-through give four components from 0 to 1, the last being alpha. Callers that
 * fade an entry derive a new colour with WithAlpha rather than changing the entry. Materials.Of
 * caches by colour value, so two entries with equal values get the same material from it.
 */
namespace SlayerCamp.Game;

/// <summary>The game's colours: a dark camp at night, a black-and-red Slayer, survivors in bright shirts.</summary>
public static class Palette
{
    public static readonly Color Ground = Color.FromHex("#3E5B3A");
    public static readonly Color Field = Color.FromHex("#36502F");
    public static readonly Color Wall = Color.FromHex("#6B4A32");
    public static readonly Color Fence = Color.FromHex("#8A6440");
    public static readonly Color Gate = Color.FromHex("#5A3A24");
    public static readonly Color CampFloor = Color.FromHex("#5E5038");
    public static readonly Color TreeTrunk = Color.FromHex("#5A3D28");
    public static readonly Color TreeLeaves = Color.FromHex("#2F6B3F");
    public static readonly Color Rock = Color.FromHex("#7C8288");
    public static readonly Color Log = Color.FromHex("#7A5536");
    public static readonly Color Tent = Color.FromHex("#C9853A");
    public static readonly Color TentShade = Color.FromHex("#A86A2A");
    public static readonly Color TentDoor = Color.FromHex("#2A1A10");

    /// <summary>
    /// Also paints the eyes and mouth in SkinPictures, so it has to stand out against every mask
    /// colour there.
    /// </summary>
    public static readonly Color SlayerCoat = Color.FromHex("#1E1E24");
    public static readonly Color SlayerTrim = Color.FromHex("#9E1B1B");
    /// <summary>
    /// Doubles as the first entry of SkinPictures.MaskColors, so a change here repaints that skin's
    /// picture too.
    /// </summary>
    public static readonly Color SlayerMask = Color.FromHex("#EDEAE0");
    public static readonly Color Blade = Color.FromHex("#C8CED6");
    public static readonly Color Handle = Color.FromHex("#4A3020");

    public static readonly Color Skin = Color.FromHex("#E8B48C");
    public static readonly Color Trousers = Color.FromHex("#34425E");

    /// <summary>Survivor shirts, one per survivor in turn, all far from the Slayer's black and red.</summary>
    public static readonly Color[] Shirts =
    [
        Color.FromHex("#2EC4E6"), Color.FromHex("#F2D13A"), Color.FromHex("#7ED957"),
        Color.FromHex("#FF8FC8"), Color.FromHex("#FF9F1C"), Color.FromHex("#B48CFF"),
    ];

    public static readonly Color GeneratorBody = Color.FromHex("#E0A526");
    public static readonly Color GeneratorMetal = Color.FromHex("#5C6670");
    public static readonly Color LampOff = Color.FromHex("#7A1E1E");
    public static readonly Color LampOn = Color.FromHex("#6CFF6C");

    public static readonly Color Blood = Color.FromHex("#B3121E");
    public static readonly Color Spark = Color.FromHex("#FFD54A");
    public static readonly Color Dust = Color.FromHex("#BFB39A");
    /// <summary>
    /// Shared by the camp fire, at full strength, and the vignette's glow, which lowers it to 0.65
    /// alpha.
    /// </summary>
    public static readonly Color Rage = Color.FromHex("#FF3B2F");

    /// <summary>Behind the head-up texts: dark and nearly opaque, so they read over any scene.</summary>
    public static readonly Color HudPlate = new(0.06f, 0.06f, 0.09f, 0.86f);

    public static readonly Color BarBack = new(0.08f, 0.08f, 0.1f, 0.85f);
    public static readonly Color BarFrame = new(0f, 0f, 0f, 0.9f);

    public static readonly Color SurvivorArrow = Color.FromHex("#FF6B5E");
    public static readonly Color GeneratorArrow = Color.FromHex("#FFD23F");
    /// <summary>
    /// Outlines the skin pictures as well, both the won masks and their silhouettes.
    /// </summary>
    public static readonly Color ArrowRim = Color.FromHex("#120D0A");
    /// <summary>
    /// Given to images that must catch touches without being seen, such as the joystick surface and
    /// the settings toggles, and to the flicker overlay as its starting colour.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Behind a panel between levels: the scene stays faintly seen.</summary>
    public static readonly Color PanelBackdrop = new(0.02f, 0.02f, 0.04f, 0.72f);
    /// <summary>
    /// Same value as the 4x band in MultiplierScale, which spells out its own hex, so the two must
    /// be edited together to stay matched.
    /// </summary>
    public static readonly Color ButtonMain = Color.FromHex("#3FBF5A");
    public static readonly Color ButtonVideo = Color.FromHex("#F2B632");
    public static readonly Color ButtonPlain = Color.FromHex("#4A5368");
}
