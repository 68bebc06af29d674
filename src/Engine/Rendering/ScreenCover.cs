namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Marks a UI image that may cover the whole screen, such as a fade to black between scenes. While its plain
/// colour is drawn fully opaque over the whole screen nothing under it can be seen, so the renderer skips the 3D
/// view; a sprite, a see-through alpha or a smaller rectangle leaves the scene drawn as usual.
/// </summary>
public sealed class ScreenCover : SceneDrawable<ScreenCover>
{
    // Rounding of the canvas mapping may leave a fraction of a pixel at an edge.
    private const float EdgeTolerance = 0.5f;
    private Image? _image;

    /// <summary>Whether the image now hides everything drawn before it on a screen of the given size in pixels.</summary>
    public bool Hides(float screenWidth, float screenHeight)
    {
        _image ??= GetComponent<Image>();
        if (_image is null || _image.sprite is not null || !_image.isActiveAndEnabled || _image.drawColor.a < 1f) return false;
        var r = RectTransform.Of(gameObject).screenRect;
        return r.x <= EdgeTolerance && r.y <= EdgeTolerance
            && r.x + r.width >= screenWidth - EdgeTolerance && r.y + r.height >= screenHeight - EdgeTolerance;
    }

    private protected override List<ScreenCover> ListIn(RenderScene scene) => scene.Covers;
}
