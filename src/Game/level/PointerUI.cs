namespace SlayerCamp.Game;

/// <summary>
/// Keeps an arrow on the screen edge pointing from the Slayer towards an off-screen target, clear of
/// the side margins and of the banner at the bottom.
/// </summary>
public class PointerUI : MonoBehaviour
{
    public const float ParkedAt = -200f;

    private Transform? _target;
    private RectTransform pointer = null!;
    public ArrowUI _arrowPointer = null!;
    public float bannerSpaseOfset = 150;
    private Camera? _camera;
    public float offSetCoeflMin = 0.13f;
    private float sideOffSet;
    private bool OnOff;
    private bool isOffScreen;

    public Transform? SetTarget { set => _target = value; }
    public bool setOff { set => OnOff = value; }
    public bool IsOffScreen => isOffScreen;

    protected override void Start()
    {
        _camera = Camera.main;
        pointer = RectTransform.Of(_arrowPointer.gameObject);
        sideOffSet = offSetCoeflMin * Screen.width;
    }

    public void Show()
    {
        if (isOffScreen) _arrowPointer.SetUp(true);
    }

    public void Hide() => _arrowPointer.SetUp(false);

    protected override void LateUpdate()
    {
        _camera ??= Camera.main;
        if (_target is not null && _camera is not null) Follow(_target.position);
        if (OnOff) Place(pointer, new Vector2(ParkedAt, ParkedAt));
    }

    private void Follow(Vector3 target)
    {
        isOffScreen = OffScreen(_camera!, target, out var screen);
        _arrowPointer.SetUp(isOffScreen);
        if (isOffScreen) PointAt(pointer, target, SlayerPosition(), screen, sideOffSet, bannerSpaseOfset);
    }

    /// <summary>Where <paramref name="target"/>'s ground point lies on the screen, and whether that is off it.</summary>
    public static bool OffScreen(Camera camera, Vector3 target, out Vector3 screen)
    {
        screen = camera.WorldToScreenPoint(target.WithY(0));
        return screen.X <= 0 || screen.X >= Screen.width || screen.Y <= 0 || screen.Y >= Screen.height;
    }

    /// <summary>Turns the arrow from the Slayer towards the target and puts it on the screen edge nearest the target's screen point.</summary>
    public static void PointAt(RectTransform pointer, Vector3 target, Vector3 slayer, Vector3 screen, float side, float banner)
    {
        var d = Vector3.Normalize(target - slayer.WithY(0));
        pointer.transform.localEulerAngles = new Vector3(0, 0, Angle(d));
        if (screen.Z < 0) screen = -screen;
        var placed = Clamp(screen, Screen.width, Screen.height, side, banner);
        Place(pointer, new Vector2(placed.X, placed.Y));
    }

    /// <summary>Puts the arrow's pivot on a screen point (pixels, origin bottom left).</summary>
    private static void Place(RectTransform pointer, Vector2 screenPoint) =>
        pointer.SetPivotCanvasPosition(Canvas.MappingFor(World.Current).ToCanvas(screenPoint));

    protected virtual Vector3 SlayerPosition() => LevelComtroler.Instance.GetSlayerTransform.position;

    /// <summary>Degrees counter-clockwise from world +x, in [0, 360).</summary>
    public static float Angle(Vector3 direction)
    {
        var a = MathF.Atan2(direction.Z, direction.X) * Mathf.Rad2Deg;
        return a < 0 ? a + 360 : a;
    }

    /// <summary>Keeps the arrow inside the side margins and above the banner.</summary>
    public static Vector3 Clamp(Vector3 p, float width, float height, float side, float banner) =>
        new(Mathf.Clamp(p.X, side, width - side), Mathf.Clamp(p.Y, side + banner, height - side), 0);
}
