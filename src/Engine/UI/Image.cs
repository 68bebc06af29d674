namespace SlayerCamp.Engine.UI;

/// <summary>A coloured, optionally textured rectangle: plain, sliced (rounded panels) or partly filled (bars, timers).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; without one the image is a plain rectangle of its colour.</summary>
    public Sprite? sprite;

    /// <summary>Whether the sprite is stretched whole, drawn sliced with unstretched borders, or partly filled.</summary>
    public ImageType type = ImageType.Simple;
    /// <summary>How a filled image shows its fill amount: a bar along a side or a sweep round the centre.</summary>
    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>The edge or side the fill starts from; see <see cref="FillMethod"/>.</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool fillClockwise = true;

    /// <summary>Scales sliced borders up (above 1 thinner, below 1 thicker).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Part shown when filled, 0..1 (values outside are clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }
}
