namespace SlayerCamp.Game;

/// <summary>
/// Turns pointer input on the full-screen input surface into touch, release, swipe and drag events,
/// and holds the movement joystick.
/// </summary>
public sealed class InputSystem : MonoSingleton<InputSystem>, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Joystick _mainJoystic = null!;
    private Camera? _mainCamera;
    private Vector3 _startTouchPosition;
    private Vector3 _endTouchPosition;

    public event Action? OnTouch;
    public event Action? OnRelease;
    public event Action<SwipeDirection>? OnSwipe;
    public event Action<Vector2>? OnDragAction;

    public Joystick GetJoystic => _mainJoystic;

    /// <summary>
    /// Looks the camera up again once the cached one is destroyed or missing, so it survives a
    /// scene change; null if none exists.
    /// </summary>
    public Camera? MainCamera => _mainCamera is { IsDestroyed: false } ? _mainCamera : _mainCamera = Camera.main;

    private bool IsCameraIncluded => MainCamera is not null;

    protected override void Awake()
    {
        base.Awake();
        _mainCamera = Camera.main;
    }

    // An open drop-down or console has the arrows and the stick; the finger's drag still steers.
    protected override void Start() => _mainJoystic.stickTaken = () => PanelFocus.KeysHeld;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsCameraIncluded) return;
        OnTouch?.Invoke();
        // Recorded after OnTouch, so listeners run before the new start point is set.
        _startTouchPosition = PointerWorld();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsCameraIncluded) return;
        OnRelease?.Invoke();
        _endTouchPosition = PointerWorld();
        var swipe = Swipe(_endTouchPosition - _startTouchPosition);
        if (swipe is { } direction) OnSwipe?.Invoke(direction);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCameraIncluded || OnDragAction is null) return;
        // Passes on the event's own delta, not the world-space positions used for swipes.
        OnDragAction(eventData.delta);
    }

    private Vector3 PointerWorld()
    {
        var p = Input.mousePosition;
        // Both ends of a swipe are projected at the near plane's depth, so they can be compared;
        // camera movement between press and release also enters the difference.
        return MainCamera!.ScreenToWorldPoint(new Vector3(p.X, p.Y, MainCamera.nearClipPlane));
    }

    /// <summary>The swipe a world-space pointer movement makes, if any: the dominant of world x and y.</summary>
    public static SwipeDirection? Swipe(Vector3 delta)
    {
        var ax = MathF.Abs(delta.X);
        var ay = MathF.Abs(delta.Y);
        // There is no minimum length: (3, -1) gives Right and (-1, -2) gives Down, while equal
        // sizes such as (2, 2) or a still pointer give null.
        if (ax > ay) return delta.X > 0 ? SwipeDirection.Right : delta.X < 0 ? SwipeDirection.Left : null;
        if (ax < ay) return delta.Y > 0 ? SwipeDirection.Up : delta.Y < 0 ? SwipeDirection.Down : null;
        return null;
    }
}
