using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// What a camera sees at one moment, for skipping objects that cannot show. Conservative: a box is only
/// reported out of view when all its corners lie beyond the same side of the view volume.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 _worldToClip;

    /// <summary>The view volume of <paramref name="camera"/> as it is placed now.</summary>
    public ViewFrustum(Camera camera) => _worldToClip = camera.worldToCameraMatrix * camera.projectionMatrix;

    /// <summary>False only when the box certainly lies outside the view; true when it may show.</summary>
    public bool Overlaps(Bounds box)
    {
        var outsideAll = 0b11_1111;
        for (var i = 0; i < 8; i++)
        {
            var c = Vector4.Transform(new Vector4(box.Corner(i), 1f), _worldToClip);
            var outside = (c.X < -c.W ? 1 : 0) | (c.X > c.W ? 2 : 0) | (c.Y < -c.W ? 4 : 0) | (c.Y > c.W ? 8 : 0) | (c.Z < -c.W ? 16 : 0) | (c.Z > c.W ? 32 : 0);
            outsideAll &= outside;
            if (outsideAll == 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The share of the view (0 to 1) that the box's outline on screen spans: its corners' enclosing rectangle,
    /// cut to the view. A box reaching from before the eye to behind it counts as spanning all of it; one wholly
    /// behind, none.
    /// </summary>
    public float ScreenShare(Bounds box)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        var behind = 0;
        for (var i = 0; i < 8; i++)
        {
            var c = Vector4.Transform(new Vector4(box.Corner(i), 1f), _worldToClip);
            if (c.W <= 1e-6f)
            {
                behind++;
                continue;
            }
            var onScreen = new Vector2(c.X, c.Y) / c.W;
            low = Vector2.Min(low, onScreen);
            high = Vector2.Max(high, onScreen);
        }
        if (behind > 0) return behind == 8 ? 0f : 1f;
        var span = Vector2.Max(Vector2.Min(high, Vector2.One) - Vector2.Max(low, -Vector2.One), Vector2.Zero);
        return span.X * span.Y / 4f;
    }
}
