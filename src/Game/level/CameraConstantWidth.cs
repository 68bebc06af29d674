namespace SlayerCamp.Game;

/// <summary>
/// Keeps the view's width (or height) across screen aspects, against the 720 × 1280 reference. With
/// <see cref="showsAtLeastReference"/>, a screen wider than the reference keeps the height instead, so a landscape
/// window shows all a portrait one does and more at the sides, rather than a close-up of its middle.
/// </summary>
public sealed class CameraConstantWidth : MonoBehaviour
{
    public Vector2 defaultResolution = new(720, 1280);
    public float widthOrHeight;
    public bool showsAtLeastReference;
    private Camera cam = null!;
    private float initialSize;
    private float targetAspect;
    private float initialFov;
    private float horizontalFov = 120f;

    protected override void Awake() => cam = GetComponent<Camera>()!;

    protected override void Start()
    {
        initialSize = cam.orthographicSize;
        targetAspect = defaultResolution.X / defaultResolution.Y;
        initialFov = cam.fieldOfView;
        horizontalFov = 2f * MathF.Atan(MathF.Tan(initialFov * Mathf.Deg2Rad / 2f) * targetAspect) * Mathf.Rad2Deg;
    }

    protected override void Update()
    {
        var aspect = (float)Screen.width / Screen.height;
        if (cam.orthographic)
        {
            var size = Mathf.Lerp(initialSize * targetAspect / aspect, initialSize, widthOrHeight);
            cam.orthographicSize = showsAtLeastReference ? MathF.Max(size, initialSize) : size;
        }
        else
        {
            var constantWidthFov = 2f * MathF.Atan(MathF.Tan(horizontalFov * Mathf.Deg2Rad / 2f) / aspect) * Mathf.Rad2Deg;
            var fov = Mathf.Lerp(constantWidthFov, initialFov, widthOrHeight);
            cam.fieldOfView = showsAtLeastReference ? MathF.Max(fov, initialFov) : fov;
        }
    }
}
