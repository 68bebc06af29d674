namespace SlayerCamp.Game;

/// <summary>
/// A screen-edge arrow from the tutorial's Slayer towards an off-screen target, with an explicit switch: it
/// stays off until shown while its target is away, and goes off again when hidden or left without a target.
/// </summary>
public sealed class TutorialPointer : MonoBehaviour
{
    private Transform? _target;
    private RectTransform pointer = null!;
    public ArrowUI _arrowPointer = null!;
    private Camera? _camera;
    public float offSetCoeflMin = 0.13f;
    private float sideOffSet;
    public bool OnOff = true;
    private bool isOffScreen;

    public Transform? SetTarget { set => _target = value; }
    public bool IsOffScreen => isOffScreen;

    protected override void Start()
    {
        _camera = Camera.main;
        pointer = RectTransform.Of(_arrowPointer.gameObject);
        sideOffSet = offSetCoeflMin * Screen.width;
    }

    public void Show()
    {
        if (!isOffScreen) return;
        _arrowPointer.SetUp(true);
        OnOff = false;
    }

    public void Hide()
    {
        _arrowPointer.SetUp(false);
        OnOff = true;
    }

    protected override void LateUpdate()
    {
        _camera ??= Camera.main;
        var screen = Vector3.Zero;
        if (_target is not null && _camera is not null)
        {
            screen = _camera.WorldToScreenPoint(_target.position.WithY(0));
            isOffScreen = screen.X <= 0 || screen.X >= Screen.width || screen.Y <= 0 || screen.Y >= Screen.height;
        }
        if (_target is null || OnOff)
        {
            Hide();
            return;
        }
        if (!isOffScreen)
        {
            _arrowPointer.SetUp(false);
            return;
        }
        _arrowPointer.SetUp(true);
        var d = Vector3.Normalize(_target.position - TutorialControler.Instance.GetSlayer.transform.position.WithY(0));
        pointer.transform.localEulerAngles = new Vector3(0, 0, PointerUI.Angle(d));
        if (screen.Z < 0) screen = -screen;
        var placed = PointerUI.Clamp(screen, Screen.width, Screen.height, sideOffSet, 0);
        pointer.SetPivotCanvasPosition(Canvas.MappingFor(World.Current).ToCanvas(new Vector2(placed.X, placed.Y)));
    }
}
