namespace SlayerCamp.Game;

/// <summary>
/// Pictures the game draws over the screen, made by code on first use and shared by every world afterwards, as the
/// icons are: nothing changes them once made, so no world sees another's state through them.
/// </summary>
public static class ScreenSprites
{
    /// <summary>Where the vignette starts to show, as a share of the way from the centre to an edge.</summary>
    public const float VignetteClearRadius = 0.5f;

    private static readonly Lazy<Sprite> _vignette = new(() =>
    {
        var texture = new Texture2D(128, 128) { name = "vignette" }.Fill(uv =>
        {
            // Stretched over the window, the circle becomes an ellipse touching every edge.
            var d = Vector2.Distance(uv, new Vector2(0.5f)) * 2f;
            var t = Mathf.InverseLerp(VignetteClearRadius, 1.3f, d);
            return Color.white.WithAlpha(t * t * (3f - 2f * t));
        });
        return new Sprite("vignette", texture);
    });

    /// <summary>White, clear in the middle and thickening towards the edges and most in the corners; tinted by the image.</summary>
    public static Sprite Vignette => _vignette.Value;
}
