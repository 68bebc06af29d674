namespace SlayerCamp.Game;

/// <summary>
/// The three shared materials whose looks change: the Slayer's, the environment's (foliage and the field round a
/// level) and the ground's. One set per world, made in their authored state, so every scene of a run shares them.
/// </summary>
public sealed class LookMaterials
{
    private static readonly WorldSlot<LookMaterials> Slot = new(static () => new());

    public static LookMaterials Current => Slot.Value;

    public Material Slayer { get; } = new(Color.white, "Slayer");
    public Material Environment { get; } = new(Color.white, "Environment");
    public Material Ground { get; } = new(Color.white, "Ground");

    /// <summary>The ground's picture, painted from its two colours by <see cref="GroundPaint"/>.</summary>
    public Texture2D GroundTexture { get; } = new(GroundPaint.Size, GroundPaint.Size) { name = "ground" };

    private LookMaterials()
    {
        Slayer.SetTexture(Material.BaseMap, LookTextures.Lit[0]);
        Slayer.SetTexture(Material.ShadowBaseMap, LookTextures.Shadow[0]);
        Environment.SetTexture(Material.BaseMap, LookTextures.Lit[LookPalette.Authored]);
        Environment.SetTexture(Material.ShadowBaseMap, LookTextures.Shadow[LookPalette.Authored]);
        Ground.SetColor(SettingControler.GroundColor1, LookPalette.GroundLight[LookPalette.Authored]);
        Ground.SetColor(SettingControler.GroundColor2, LookPalette.GroundDark[LookPalette.Authored]);
        Ground.mainTexture = GroundTexture;
        GroundPaint.Paint(Ground, GroundTexture);
    }
}
