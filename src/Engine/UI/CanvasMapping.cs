using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// How the 720 × 1280 reference area of a canvas sits on a screen: one uniform scale and the offset of
/// its lower-left corner, so other aspects get bars left and right or above and below.
/// </summary>
public readonly record struct CanvasMapping(float scale, Vector2 offset)
{
    /// <summary>The canvas size every layout is written for, in reference units: 720 × 1280 (portrait).</summary>
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);

    /// <summary>The mapping for a screen of the given size in pixels; a zero-sized screen maps everything to its origin.</summary>
    public static CanvasMapping ForScreen(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f) return new CanvasMapping(0f, Vector2.Zero);
        var scale = MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        var used = ReferenceResolution * scale;
        return new CanvasMapping(scale, (new Vector2(screenWidth, screenHeight) - used) * 0.5f);
    }

    /// <summary>Screen pixels (origin bottom left) of a point in reference units.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) => offset + canvasPoint * scale;

    /// <summary>Reference units of a screen point; <see cref="Vector2.Zero"/> when the screen has no size.</summary>
    public Vector2 ToCanvas(Vector2 screenPoint) => scale == 0f ? Vector2.Zero : (screenPoint - offset) / scale;

    /// <summary>Screen pixels (origin bottom left) of a rectangle in reference units.</summary>
    public Rect ToScreen(Rect canvasRect) => new(offset.X + canvasRect.x * scale, offset.Y + canvasRect.y * scale, canvasRect.width * scale, canvasRect.height * scale);

    /// <summary>The reference area on the screen.</summary>
    public Rect screenArea => ToScreen(new Rect(0f, 0f, ReferenceResolution.X, ReferenceResolution.Y));
}
