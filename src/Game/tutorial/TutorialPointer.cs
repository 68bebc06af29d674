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
        if (_target is not null && _camera is not null) isOffScreen = PointerUI.OffScreen(_camera, _target.position, out screen);
        if (_target is null || OnOff)
        {
            Hide();
            return;
        }
        _arrowPointer.SetUp(isOffScreen);
        if (isOffScreen) PointerUI.PointAt(pointer, _target.position, TutorialControler.Instance.GetSlayer.transform.position, screen, sideOffSet, 0);
    }
}
