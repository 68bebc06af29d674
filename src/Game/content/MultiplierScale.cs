namespace SlayerCamp.Game;

/// <summary>
/// The win panel's scale behind the swinging arrow: bands for 4, 3 and 2 whose edges are the arrow angles at
/// which <see cref="WinUI.MultiplierAt"/> changes, so what the player sees is what the press pays.
/// </summary>
public static class MultiplierScale
{
    public const float Radius = 0.78f;
    public const float Band = 0.3f;
    // Centre of the bands in the painting, from -1 to 1: low, so the half circle fills the square.
    public static readonly Vector2 Centre = new(0, -0.62f);

    /// <summary>The arrow's angle from upright at which a zone ends: twice the arcsine of the half-angle sine.</summary>
    public static float EdgeDegrees(float halfAngleSine) => 2f * MathF.Asin(halfAngleSine) * Mathf.Rad2Deg;

    /// <summary>Each zone: the multiplier, its nearest and furthest angle from upright (degrees) and its colour.</summary>
    public static IReadOnlyList<(int Mult, float From, float To, Color Color)> Zones { get; } =
    [
        (4, 0f, EdgeDegrees(WinUI.FourZone), Color.FromHex("#3FBF5A")),
        (3, EdgeDegrees(WinUI.FourZone), EdgeDegrees(WinUI.ThreeZone), Color.FromHex("#F2B632")),
        (2, EdgeDegrees(WinUI.ThreeZone), 95f, Color.FromHex("#E0533A")),
    ];

    private static readonly Lazy<Sprite> _sprite = new(() =>
    {
        var painter = new IconPainter(256);
        foreach (var (_, from, to, color) in Zones)
        {
            // Upright is 90 degrees counter-clockwise from +X; every zone lies on both sides of it.
            painter.Fill(SdfShapes.Arc(Centre, Radius, Band, 90f + from, 90f + to), color);
            painter.Fill(SdfShapes.Arc(Centre, Radius, Band, 90f - to, 90f - from), color);
        }
        return painter.ToSprite("multiplier-scale");
    });

    public static Sprite Sprite => _sprite.Value;
}
