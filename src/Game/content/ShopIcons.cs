/*
 * Paints four sprites in code and keeps each in a Lazy, so a picture costs nothing until something
 * reads it and is then shared by all later readers. Each painter chain lays its shapes in call
 * order, later ones over earlier ones, and ends in ToSprite. Upgrades builds a new list at each
 * read but reuses the same three sprites, and reading it paints all three at once.
 */
using static SlayerCamp.Engine.UI.SdfShapes;

namespace SlayerCamp.Game;

/// <summary>The shop's pictures, drawn by code on first use: the video mark and the three Slayer upgrades.</summary>
public static class ShopIcons
{
    private static readonly Color Outline = Icons.Outline;
    private static readonly Color Steel = Color.FromHex("#C8CED6");
    private static readonly Color Leather = Color.FromHex("#8A5A34");
    private static readonly Color Gold = Color.FromHex("#FFC21A");

    private static readonly Lazy<Sprite> _video = new(() => new IconPainter()
        .Fill(Box(Vector2.Zero, new Vector2(0.9f, 0.66f), 0.2f), Color.white)
        .Fill(Polygon(new Vector2(-0.22f, 0.34f), new Vector2(0.38f, 0f), new Vector2(-0.22f, -0.34f)), Outline)
        .ToSprite("video"));

    /// <summary>
    /// The sword is laid out upright and each part turned by the same -45 degrees about the centre,
    /// so the parts stay joined. Box takes half sizes: the blade, centred at 0.2 with 0.62, ends at
    /// 0.82, just where the tip's triangle begins.
    /// </summary>
    private static readonly Lazy<Sprite> _damage = new(() => new IconPainter()
        .FillOutlined(Rotate(Union(Box(new Vector2(0, 0.2f), new Vector2(0.14f, 0.62f), 0.04f), Polygon(new Vector2(-0.14f, 0.82f), new Vector2(0.14f, 0.82f), new Vector2(0, 1f))), Vector2.Zero, -45f), Steel, Outline)
        .FillOutlined(Rotate(Box(new Vector2(0, -0.46f), new Vector2(0.36f, 0.07f), 0.03f), Vector2.Zero, -45f), Gold, Outline)
        .FillOutlined(Rotate(Box(new Vector2(0, -0.68f), new Vector2(0.08f, 0.18f), 0.03f), Vector2.Zero, -45f), Leather, Outline)
        .ToSprite("damage"));

    private static readonly Lazy<Sprite> _speed = new(() => new IconPainter()
        .FillOutlined(Union(Box(new Vector2(-0.1f, 0.15f), new Vector2(0.26f, 0.5f), 0.1f), Box(new Vector2(0.12f, -0.5f), new Vector2(0.5f, 0.2f), 0.16f)), Leather, Outline)
        .Fill(Segment(new Vector2(-0.95f, 0.3f), new Vector2(-0.5f, 0.3f), 0.06f), Color.white)
        .Fill(Segment(new Vector2(-0.95f, 0f), new Vector2(-0.55f, 0f), 0.06f), Color.white)
        .Fill(Segment(new Vector2(-0.95f, -0.3f), new Vector2(-0.6f, -0.3f), 0.06f), Color.white)
        .ToSprite("speed"));

    /// <summary>
    /// The union gives sack and neck one outline without a seam: the circle reaches up to 0.42 and
    /// the neck starts at 0.25.
    /// </summary>
    private static readonly Lazy<Sprite> _income = new(() => new IconPainter()
        .FillOutlined(Union(Circle(new Vector2(0, -0.2f), 0.62f), Polygon(new Vector2(-0.3f, 0.5f), new Vector2(0.3f, 0.5f), new Vector2(0.15f, 0.25f), new Vector2(-0.15f, 0.25f))), Leather, Outline)
        .FillOutlined(Circle(new Vector2(0, -0.25f), 0.3f), Gold, Outline, 0.04f)
        .Fill(Segment(new Vector2(-0.32f, 0.5f), new Vector2(0.32f, 0.5f), 0.07f), Outline)
        .ToSprite("income"));

    /// <summary>A white screen with a dark play mark, for buttons that play a video.</summary>
    public static Sprite Video => _video.Value;

    /// <summary>The Slayer upgrades' pictures in their order: damage (a blade), speed (a boot), income (a purse).</summary>
    public static IReadOnlyList<Sprite> Upgrades => [_damage.Value, _speed.Value, _income.Value];
}
