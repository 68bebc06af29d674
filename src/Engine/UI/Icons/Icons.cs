using System.Numerics;
using static SlayerCamp.Engine.UI.SdfShapes;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// The UI's pictures, drawn by code on first use and shared afterwards. White ones (panel, circle, ring,
/// sound, vibration, arrow, hand) are meant to be tinted by the image colour.
/// </summary>
public static class Icons
{
    /// <summary>The near-black rim round the coloured pictures, shared by the game's own icons so they sit together.</summary>
    public static readonly Color Outline = new(0.12f, 0.1f, 0.14f);
    private static readonly Color Gold = Color.FromHex("#FFC21A");
    private static readonly Color GoldDark = Color.FromHex("#C98A00");
    private static readonly Color Steel = Color.FromHex("#B8C2CC");
    private static readonly Color Bone = Color.FromHex("#F2EEE4");

    private static readonly Lazy<Sprite> _roundedPanel = new(() => new IconPainter(64)
        .Fill(Box(Vector2.Zero, new Vector2(1f, 1f), 0.7f), Color.white).ToSprite("rounded panel", border: 24f));

    private static readonly Lazy<Sprite> _circle = new(() => new IconPainter().Fill(Circle(Vector2.Zero, 0.98f), Color.white).ToSprite("circle"));

    private static readonly Lazy<Sprite> _ring = new(() => new IconPainter().Fill(Ring(Vector2.Zero, 0.88f, 0.16f), Color.white).ToSprite("ring"));

    private static readonly Lazy<Sprite> _coin = new(() => new IconPainter()
        .FillOutlined(Circle(Vector2.Zero, 0.86f), GoldDark, Outline)
        .Fill(Circle(new Vector2(-0.04f, 0.04f), 0.7f), Gold)
        .Fill(Ring(new Vector2(-0.04f, 0.04f), 0.56f, 0.06f), GoldDark)
        .Fill(Box(new Vector2(-0.04f, 0.04f), new Vector2(0.1f, 0.34f), 0.08f), GoldDark)
        .ToSprite("coin"));

    private static readonly Lazy<Sprite> _lock = new(() => new IconPainter()
        .FillOutlined(Arc(new Vector2(0, 0.2f), 0.38f, 0.16f, 0f, 180f), Steel, Outline)
        .FillOutlined(Box(new Vector2(0, -0.32f), new Vector2(0.62f, 0.5f), 0.14f), Gold, Outline)
        .Fill(Union(Circle(new Vector2(0, -0.22f), 0.13f), Box(new Vector2(0, -0.42f), new Vector2(0.06f, 0.16f))), Outline)
        .ToSprite("lock"));

    private static readonly Lazy<Sprite> _gear = new(() =>
    {
        var teeth = Enumerable.Range(0, 8).Select(i => Rotate(Box(new Vector2(0, 0.72f), new Vector2(0.15f, 0.2f), 0.04f), Vector2.Zero, i * 45f)).ToArray();
        var gear = Subtract(Union([Circle(Vector2.Zero, 0.62f), .. teeth]), Circle(Vector2.Zero, 0.24f));
        return new IconPainter().Fill(gear, Color.white).ToSprite("gear");
    });

    private static readonly Sdf Speaker = Union(
        Box(new Vector2(-0.6f, 0f), new Vector2(0.16f, 0.22f), 0.04f),
        Polygon(new Vector2(-0.5f, 0.22f), new Vector2(-0.1f, 0.58f), new Vector2(-0.1f, -0.58f), new Vector2(-0.5f, -0.22f)));

    private static readonly Lazy<Sprite> _soundOn = new(() => new IconPainter()
        .Fill(Union(Speaker, Arc(new Vector2(-0.1f, 0), 0.38f, 0.12f, -50f, 50f), Arc(new Vector2(-0.1f, 0), 0.7f, 0.12f, -50f, 50f)), Color.white)
        .ToSprite("sound on"));

    private static readonly Lazy<Sprite> _soundOff = new(() => new IconPainter()
        .Fill(Union(Speaker, Segment(new Vector2(0.15f, 0.3f), new Vector2(0.75f, -0.3f), 0.14f), Segment(new Vector2(0.15f, -0.3f), new Vector2(0.75f, 0.3f), 0.14f)), Color.white)
        .ToSprite("sound off"));

    private static readonly Sdf Phone = Subtract(
        Box(Vector2.Zero, new Vector2(0.32f, 0.62f), 0.1f),
        Box(new Vector2(0, 0.02f), new Vector2(0.22f, 0.46f), 0.02f));

    private static Sdf Buzz(float x) => Path(0.09f, new Vector2(x, 0.36f), new Vector2(x + 0.1f, 0.18f), new Vector2(x - 0.02f, 0f), new Vector2(x + 0.1f, -0.18f), new Vector2(x, -0.36f));

    private static readonly Lazy<Sprite> _vibrationOn = new(() => new IconPainter()
        .Fill(Union(Phone, Buzz(-0.62f), Buzz(0.56f)), Color.white).ToSprite("vibration on"));

    private static readonly Lazy<Sprite> _vibrationOff = new(() => new IconPainter()
        .Fill(Union(Phone, Segment(new Vector2(-0.7f, -0.7f), new Vector2(0.7f, 0.7f), 0.13f)), Color.white).ToSprite("vibration off"));

    private static readonly Lazy<Sprite> _hand = new(() =>
    {
        var hand = Union(
            Box(new Vector2(0.05f, -0.38f), new Vector2(0.42f, 0.42f), 0.2f),
            Segment(new Vector2(-0.15f, -0.1f), new Vector2(-0.15f, 0.78f), 0.26f),
            Segment(new Vector2(0.12f, -0.1f), new Vector2(0.12f, 0.12f), 0.24f),
            Segment(new Vector2(0.34f, -0.15f), new Vector2(0.34f, 0.05f), 0.22f),
            Segment(new Vector2(-0.35f, -0.45f), new Vector2(-0.6f, -0.05f), 0.22f));
        return new IconPainter().FillOutlined(hand, Color.white, Outline, 0.05f).ToSprite("hand");
    });

    private static readonly Lazy<Sprite> _arrow = new(() => new IconPainter()
        .Fill(Union(Polygon(new Vector2(0, 0.9f), new Vector2(0.7f, 0.1f), new Vector2(-0.7f, 0.1f)), Box(new Vector2(0, -0.35f), new Vector2(0.24f, 0.5f), 0.06f)), Color.white)
        .ToSprite("arrow"));

    private static readonly Lazy<Sprite> _skull = new(() =>
    {
        var head = Union(Circle(new Vector2(0, 0.15f), 0.62f), Box(new Vector2(0, -0.45f), new Vector2(0.36f, 0.3f), 0.12f));
        var holes = new[]
        {
            Circle(new Vector2(-0.24f, 0.08f), 0.17f), Circle(new Vector2(0.24f, 0.08f), 0.17f),
            Polygon(new Vector2(0, -0.1f), new Vector2(0.08f, -0.26f), new Vector2(-0.08f, -0.26f)),
            Box(new Vector2(-0.12f, -0.6f), new Vector2(0.03f, 0.12f)), Box(new Vector2(0.12f, -0.6f), new Vector2(0.03f, 0.12f)),
        };
        return new IconPainter().FillOutlined(Subtract(head, holes), Bone, Outline).ToSprite("skull");
    });

    /// <summary>A white rounded rectangle with 24-pixel borders, meant to be drawn sliced.</summary>
    public static Sprite RoundedPanel => _roundedPanel.Value;
    /// <summary>A white filled disc filling the icon; tinted by the image colour.</summary>
    public static Sprite Circle => _circle.Value;
    /// <summary>A white ring filling the icon; tinted by the image colour.</summary>
    public static Sprite Ring => _ring.Value;
    /// <summary>A gold coin with a dark rim.</summary>
    public static Sprite Coin => _coin.Value;
    /// <summary>A closed padlock: steel shackle, gold body, keyhole.</summary>
    public static Sprite Lock => _lock.Value;
    /// <summary>A white eight-toothed gear with a hole, for settings.</summary>
    public static Sprite Gear => _gear.Value;
    /// <summary>A white speaker with two sound waves.</summary>
    public static Sprite SoundOn => _soundOn.Value;
    /// <summary>A white speaker crossed out.</summary>
    public static Sprite SoundOff => _soundOff.Value;
    /// <summary>A white phone with buzz marks on both sides.</summary>
    public static Sprite VibrationOn => _vibrationOn.Value;
    /// <summary>A white phone struck through.</summary>
    public static Sprite VibrationOff => _vibrationOff.Value;
    /// <summary>A pointing hand for hints, finger up.</summary>
    public static Sprite Hand => _hand.Value;
    /// <summary>An arrow pointing up.</summary>
    public static Sprite Arrow => _arrow.Value;
    /// <summary>A bone-white skull with its holes cut out, outlined dark.</summary>
    public static Sprite Skull => _skull.Value;

    /// <summary>Every icon above, for galleries and checks.</summary>
    public static IReadOnlyList<Sprite> All =>
        [RoundedPanel, Circle, Ring, Coin, Lock, Gear, SoundOn, SoundOff, VibrationOn, VibrationOff, Hand, Arrow, Skull];
}
