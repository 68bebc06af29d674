namespace SlayerCamp.Game;

/// <summary>
/// The skin pictures of the skin progress panel, painted by code: each skin a mask in its own colour, and the same
/// mask as a dark silhouette for the picture that is still to be won.
/// </summary>
public static class SkinPictures
{
    public static readonly Color[] MaskColors = [Palette.SlayerMask, Color.FromHex("#D94A3A"), Color.FromHex("#7A5CC8")];

    private static readonly Color Silhouette = new(0.16f, 0.16f, 0.2f);

    private static Sdf Mask => SdfShapes.Box(new Vector2(0, 0.05f), new Vector2(0.55f, 0.72f), 0.5f);

    private static Sprite Paint(string name, Color color, bool eyes)
    {
        var painter = new IconPainter(160).FillOutlined(Mask, color, Palette.ArrowRim);
        if (!eyes) return painter.ToSprite(name);
        var hole = Palette.SlayerCoat;
        return painter.Fill(SdfShapes.Circle(new Vector2(-0.22f, 0.2f), 0.12f), hole)
            .Fill(SdfShapes.Circle(new Vector2(0.22f, 0.2f), 0.12f), hole)
            .Fill(SdfShapes.Box(new Vector2(0, -0.35f), new Vector2(0.25f, 0.04f)), hole)
            .ToSprite(name);
    }

    private static readonly Lazy<Sprite[]> _won = new(() => MaskColors.Select((c, i) => Paint($"skin-{i}", c, eyes: true)).ToArray());
    private static readonly Lazy<Sprite[]> _hidden = new(() => MaskColors.Select((_, i) => Paint($"skin-{i}-hidden", Silhouette, eyes: false)).ToArray());

    /// <summary>Each skin as it looks when won.</summary>
    public static Sprite[] Won => _won.Value;

    /// <summary>Each skin's silhouette, under the picture that fills.</summary>
    public static Sprite[] Hidden => _hidden.Value;
}
