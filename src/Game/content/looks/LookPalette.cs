namespace SlayerCamp.Game;

/// <summary>
/// The colours of the three level looks (0 autumn, 1 night, 2 summer) and of the three Slayer skins. Summer is
/// also how a level looks before the first change, so the first change, after the eighth win, already shows.
/// </summary>
public static class LookPalette
{
    public const int Autumn = 0;
    public const int Night = 1;
    public const int Summer = 2;

    /// <summary>The look the materials are made with; only a look change moves them off it.</summary>
    public const int Authored = Summer;

    /// <summary>Ground and field colours stay in the band where the screen-edge arrows and their rims read over them.</summary>
    public static readonly Color[] GroundLight = [Color.FromHex("#705428"), Color.FromHex("#3A5070"), Palette.Ground];
    public static readonly Color[] GroundDark = [Color.FromHex("#5E4422"), Color.FromHex("#2E4260"), Color.FromHex("#36502F")];
    public static readonly Color[] Foliage = [Color.FromHex("#D8701E"), Color.FromHex("#2A5866"), Palette.TreeLeaves];
    public static readonly Color[] FoliageDark = [Color.FromHex("#9A3A14"), Color.FromHex("#163440"), Color.FromHex("#22512F")];
    public static readonly Color[] Field = [Color.FromHex("#6A4E24"), Color.FromHex("#34486A"), Palette.Field];
    public static readonly Color[] FieldDark = [Color.FromHex("#5E4422"), Color.FromHex("#2E4260"), Color.FromHex("#324C2D")];

    /// <summary>Per skin, the coat and the pattern over it: stitched black, the butcher's blood-spattered apron, the phantom's violet stripes.</summary>
    public static readonly Color[] Coat = [Palette.SlayerCoat, Color.FromHex("#8A7450"), Color.FromHex("#2E1F4A")];
    public static readonly Color[] CoatPattern = [Palette.SlayerTrim, Color.FromHex("#7A0F12"), Color.FromHex("#6A4AA8")];

    /// <summary>How much light the side turned from the sun keeps, and the blue of the night air it takes.</summary>
    public const float ShadowShare = 0.55f;
    public static readonly Color ShadowTint = Color.FromHex("#5A6A9A");
}
