namespace SlayerCamp.Game;

/// <summary>
/// Keyboard and gamepad control of one panel's buttons: arrows, Tab or the stick move a visible focus over
/// the buttons that can be pressed now, Enter (or the gamepad's south button) presses the focused one.
/// It listens only while its panel is fully shown, so a panel fading out never takes the keys, and not while
/// another focus holds them (a drop-down or a console opened over the panel).
/// </summary>
public sealed class PanelFocus : MonoBehaviour
{
    public const float FocusScale = 1.12f;
    private const float StickStep = 0.5f;

    // Kept, so a frame's key checks make no arrays.
    private static readonly KeyCode[] NextKeys = [KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.GamepadDpadDown, KeyCode.GamepadDpadRight];
    private static readonly KeyCode[] PreviousKeys = [KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.GamepadDpadUp, KeyCode.GamepadDpadLeft];
    private static readonly KeyCode[] PressKeys = [KeyCode.Return, KeyCode.GamepadSouth];

    // The focuses that hold the keys, the newest last (a console opened over an open drop-down gives them back to
    // it), and the frame one let them go: the key that closed it must not reach the panel beneath.
    private static readonly WorldSlot<List<PanelFocus>> Holders = new(() => new());
    private static readonly WorldSlot<int> ReleasedOnFrame = new(() => -1);

    public CanvasGroup _group = null!;
    public readonly List<Button> _buttons = new();
    private Button? _focused;
    private bool _stickHeld;

    /// <summary>The button Enter would press now, or null.</summary>
    public Button? Focused => _focused;

    /// <summary>Takes the keys from every other panel's focus until <see cref="Release"/>.</summary>
    public void Hold()
    {
        Holders.Value.Remove(this);
        Holders.Value.Add(this);
    }

    /// <summary>Gives the keys back to the focus that held them before, or to the panels, from the next frame on.</summary>
    public void Release()
    {
        if (!Holders.Value.Remove(this)) return;
        ReleasedOnFrame.Value = Time.frameCount;
    }

    // Switched off (a drop-down closing), it lets the keys go and leaves no button drawn larger.
    protected override void OnDisable()
    {
        Release();
        Focus(null);
    }

    protected override void Update()
    {
        if (_group.alpha < 1f || !HasKeys) return;
        if (_focused is null || !_focused.IsInteractable()) MoveFocus(+1);
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (AnyDown(NextKeys) || (Input.GetKeyDown(KeyCode.Tab) && !shift)) MoveFocus(+1);
        if (AnyDown(PreviousKeys) || (Input.GetKeyDown(KeyCode.Tab) && shift)) MoveFocus(-1);
        FollowStick();
        if (AnyDown(PressKeys) && _focused is not null && _focused.IsInteractable()) _focused.onClick.Invoke();
    }

    /// <summary>Whether a focus other than <paramref name="mine"/> holds the keys now.</summary>
    public static bool HeldElsewhere(PanelFocus? mine) => Holder is { } holder && holder != mine;

    /// <summary>
    /// Whether a focus holds the keys now, or let them go this frame: the level and the panels beneath then leave
    /// the keys and the stick alone.
    /// </summary>
    public static bool KeysHeld => Holder is not null || ReleasedOnFrame.Value == Time.frameCount;

    /// <summary>A key press for the game beneath the panels: never while <see cref="KeysHeld"/>.</summary>
    public static bool GetKeyDown(KeyCode key) => !KeysHeld && Input.GetKeyDown(key);

    /// <summary>A held key for the game beneath the panels: never while <see cref="KeysHeld"/>.</summary>
    public static bool GetKey(KeyCode key) => !KeysHeld && Input.GetKey(key);

    private static PanelFocus? Holder => Holders.Value is [.., var newest] ? newest : null;

    private bool HasKeys => ReleasedOnFrame.Value != Time.frameCount && (Holder is not { } holder || holder == this);

    private static bool AnyDown(KeyCode[] keys) => keys.Any(Input.GetKeyDown);

    // The arrow keys also drive the stick; only a stick moved without them steps the focus, once per push.
    private void FollowStick()
    {
        var arrows = Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.RightArrow);
        var stick = Input.stick;
        var push = MathF.Abs(stick.Y) >= MathF.Abs(stick.X) ? -stick.Y : stick.X;
        if (MathF.Abs(push) < StickStep) { _stickHeld = false; return; }
        if (_stickHeld || arrows) return;
        _stickHeld = true;
        MoveFocus(push > 0 ? +1 : -1);
    }

    private void MoveFocus(int step)
    {
        var start = _focused is null ? (step > 0 ? -1 : 0) : _buttons.IndexOf(_focused);
        for (var i = 1; i <= _buttons.Count; i++)
        {
            var candidate = _buttons[((start + step * i) % _buttons.Count + _buttons.Count) % _buttons.Count];
            if (!candidate.IsInteractable()) continue;
            Focus(candidate);
            return;
        }
        Focus(null);
    }

    private void Focus(Button? button)
    {
        if (_focused is not null) _focused.transform.localScale = Vector3.One;
        _focused = button;
        if (button is not null) button.transform.localScale = new Vector3(FocusScale);
    }
}
