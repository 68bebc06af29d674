using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// A floating on-screen joystick. Its own rectangle is the touch area; where the pointer goes down the
/// background appears and the handle follows the drag within <see cref="handleRange"/> of its radius.
/// <see cref="Direction"/> is the drag (or, with no drag, the keyboard or gamepad stick) shaped by the
/// dead zone and limited to length 1. With <see cref="isOff"/> set, input processed from then on is
/// zero; a direction already held stays until the pointer next moves or lifts.
/// </summary>
public sealed class Joystick : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _input;
    private bool _held;

    /// <summary>The ring that appears under the finger; its half width is the joystick's radius.</summary>
    public RectTransform? background;

    /// <summary>The knob that follows the finger inside the background; optional.</summary>
    public RectTransform? handle;

    /// <summary>How far the handle travels, as a fraction of the radius.</summary>
    public float handleRange = 1f;

    /// <summary>Inputs this short (fraction of the radius) count as none.</summary>
    public float deadZone;

    /// <summary>Hide the background while no finger is down.</summary>
    public bool hideWhenReleased = true;

    /// <summary>Forces the input to zero each time the joystick processes input.</summary>
    public bool isOff;

    /// <summary>Radius in canvas units used without a background.</summary>
    public float fallbackRadius = 100f;

    /// <summary>Asked whenever the stick is read: while it answers true the keyboard and gamepad belong to something else (an open panel), so only a finger's drag steers.</summary>
    public Func<bool>? stickTaken;

    /// <summary>The steering input: length 0..1, +X right, +Y up (forward); the drag while a finger is down, else the keyboard or gamepad stick. Zero while something covers the game (a drag begun before it came keeps going underneath).</summary>
    public Vector2 Direction => gameObject.World.Input.Blocked ? Vector2.Zero : _held ? _input : StickDirection();

    /// <summary>The X part of <see cref="Direction"/>: -1 left … 1 right.</summary>
    public float Horizontal => Direction.X;
    /// <summary>The Y part of <see cref="Direction"/>: -1 down … 1 up.</summary>
    public float Vertical => Direction.Y;

    /// <summary>Whether a finger is on the joystick.</summary>
    public bool isHeld => _held;

    /// <summary>Hides the background until a finger comes down, when set to.</summary>
    protected override void Start()
    {
        if (hideWhenReleased) background?.gameObject.SetActive(false);
    }

    /// <summary>Shows the background under the finger and starts reading the drag from there.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        if (background is not null)
        {
            background.SetPivotCanvasPosition(ToCanvas(eventData.position));
            background.gameObject.SetActive(true);
        }
        OnDrag(eventData);
    }

    /// <summary>Reads the finger's offset from the background's centre as the direction (zero while <see cref="isOff"/>).</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_held) return;
        var radius = Radius();
        var centre = background?.canvasPivot ?? RectTransform.Of(gameObject).canvasPivot;
        var raw = (ToCanvas(eventData.position) - centre) / radius;
        _input = isOff ? Vector2.Zero : JoystickMath.Shape(raw, deadZone);
        if (handle is not null) handle.anchoredPosition = _input * radius * handleRange;
    }

    /// <summary>Lets go: the direction returns to zero and the handle to the centre.</summary>
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Lets go, as if the finger lifted.</summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        _held = false;
        _input = Vector2.Zero;
        if (handle is not null) handle.anchoredPosition = Vector2.Zero;
        if (hideWhenReleased && background is not null && EngineObject.IsAlive(background.gameObject)) background.gameObject.SetActive(false);
    }

    private Vector2 StickDirection() =>
        isOff || !isActiveAndEnabled || stickTaken?.Invoke() == true ? Vector2.Zero : JoystickMath.Shape(gameObject.World.Input.Stick, deadZone);

    private float Radius()
    {
        var r = background is null ? fallbackRadius : background.size.X * 0.5f;
        return r > 0f ? r : fallbackRadius;
    }

    private Vector2 ToCanvas(Vector2 screen) => Canvas.MappingFor(gameObject.World).ToCanvas(screen);
}
