/*
 * Paints the four trap pictures by layering signed-distance shapes on an IconPainter, each new
 * fill going over the ones before it. Each picture sits in its own Lazy, so it is painted when
 * first read and the same sprite is handed out afterwards. The trap bar takes its pictures from
 * the combined list by trap index, so the order of that list ties the pictures to the bar's names,
 * counts and spawn calls.
 */
using static SlayerCamp.Engine.UI.SdfShapes;

namespace SlayerCamp.Game;

/// <summary>The trap bar's pictures, one per trap kind, drawn by code on first use.</summary>
public static class TrapIcons
{
    private static readonly Color Outline = Icons.Outline;
    private static readonly Color Steel = Color.FromHex("#B8C2CC");
    private static readonly Color SteelDark = Color.FromHex("#6E7A86");
    private static readonly Color Wood = Color.FromHex("#A0642C");
    private static readonly Color Warning = Color.FromHex("#FF3B30");

    private static readonly Lazy<Sprite> _bearTrap = new(() =>
    {
        // Seven teeth with centres from x = -0.6 to 0.6; each base is 0.16 wide on a step of 0.2,
        // which leaves a gap of 0.04 between neighbours.
        var teeth = Enumerable.Range(0, 7).Select(i =>
        {
            var x = -0.6f + i * 0.2f;
            return Polygon(new Vector2(x - 0.08f, 0.05f), new Vector2(x + 0.08f, 0.05f), new Vector2(x, 0.3f));
        }).ToArray();
        // Angles run counter-clockwise from the right, so 180 to 360 is the lower half of the
        // ring. Joining the teeth to it first gives one outline around the whole shape.
        var jaws = Union([Arc(new Vector2(0, 0.05f), 0.7f, 0.14f, 180f, 360f), .. teeth]);
        return new IconPainter()
            .FillOutlined(Box(new Vector2(0, -0.25f), new Vector2(0.2f, 0.12f), 0.04f), SteelDark, Outline)
            .FillOutlined(jaws, Steel, Outline)
            .FillOutlined(Circle(new Vector2(0, -0.25f), 0.1f), SteelDark, Outline)
            .ToSprite("bear trap");
    });

    private static readonly Lazy<Sprite> _mine = new(() =>
    {
        // Eight turns of 45 degrees close the circle. Each spike reaches from 0.50 to 0.86 off the
        // centre, so its foot is sunk in the body of radius 0.55.
        var spikes = Enumerable.Range(0, 8).Select(i => Rotate(Box(new Vector2(0, 0.68f), new Vector2(0.08f, 0.18f), 0.04f), Vector2.Zero, i * 45f)).ToArray();
        return new IconPainter()
            .FillOutlined(Union([Circle(Vector2.Zero, 0.55f), .. spikes]), SteelDark, Outline)
            .Fill(Circle(new Vector2(-0.15f, 0.15f), 0.18f), Steel)
            .FillOutlined(Circle(Vector2.Zero, 0.14f), Warning, Outline, 0.04f)
            .ToSprite("mine");
    });

    /// <summary>
    /// The string's ends meet the bow's tips: at 30 degrees the arc is at x = 0.72 * cos 30 = 0.62
    /// and y = -0.25 + 0.72 * sin 30 = 0.11.
    /// </summary>
    private static readonly Lazy<Sprite> _crossbowTurret = new(() => new IconPainter()
        .FillOutlined(Polygon(new Vector2(-0.45f, -0.85f), new Vector2(0.45f, -0.85f), new Vector2(0.2f, -0.35f), new Vector2(-0.2f, -0.35f)), SteelDark, Outline)
        .FillOutlined(Box(new Vector2(0, -0.05f), new Vector2(0.12f, 0.45f), 0.04f), Wood, Outline)
        .FillOutlined(Arc(new Vector2(0, -0.25f), 0.72f, 0.12f, 30f, 150f), Wood, Outline)
        .Fill(Segment(new Vector2(-0.62f, 0.11f), new Vector2(0.62f, 0.11f), 0.03f), Outline)
        .FillOutlined(Union(Segment(new Vector2(0, -0.2f), new Vector2(0, 0.72f), 0.06f), Polygon(new Vector2(0, 0.9f), new Vector2(0.12f, 0.68f), new Vector2(-0.12f, 0.68f))), Steel, Outline, 0.03f)
        .ToSprite("crossbow turret"));

    private static readonly Lazy<Sprite> _hypnosis = new(() => new IconPainter()
        .FillOutlined(Circle(Vector2.Zero, 0.9f), Color.FromHex("#8E44FF"), Outline)
        .Fill(Spiral(Vector2.Zero, 0.2f, 0.09f, 0.78f), Color.white)
        .ToSprite("hypnosis spiral"));

    public static Sprite BearTrap => _bearTrap.Value;
    public static Sprite Mine => _mine.Value;
    public static Sprite CrossbowTurret => _crossbowTurret.Value;
    public static Sprite HypnosisSpiral => _hypnosis.Value;

    /// <summary>
    /// The position is the trap index and must match TrapBar.TrapNames; a fifth picture without a
    /// name there would throw while the bar is built. Each read makes a new list around the same
    /// cached sprites.
    /// </summary>
    public static IReadOnlyList<Sprite> All => [BearTrap, Mine, CrossbowTurret, HypnosisSpiral];
}
