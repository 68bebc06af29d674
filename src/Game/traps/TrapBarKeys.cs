namespace SlayerCamp.Game;

/// <summary>
/// The trap bar from the keyboard and a gamepad: T or the north face button presses the toggle; while the
/// bar is open, the digits 1–4 or the d-pad (left, up, right, down) press the trap buttons in index order.
/// A key presses a button exactly as a click would, so an unusable button ignores it.
/// </summary>
public sealed class TrapBarKeys : MonoBehaviour
{
    public static readonly KeyCode[] ToggleKeys = [KeyCode.T, KeyCode.GamepadNorth];

    public static readonly KeyCode[][] TrapKeys =
    [
        [KeyCode.Alpha1, KeyCode.GamepadDpadLeft],
        [KeyCode.Alpha2, KeyCode.GamepadDpadUp],
        [KeyCode.Alpha3, KeyCode.GamepadDpadRight],
        [KeyCode.Alpha4, KeyCode.GamepadDpadDown],
    ];

    public TrapUI _bar = null!;

    protected override void Update()
    {
        if (AnyDown(ToggleKeys)) Press(_bar._trapBarButton);
        // Read after the toggle, so one frame's toggle and digit open the bar and place the trap.
        if (!_bar.IsOpen) return;
        for (var i = 0; i < TrapKeys.Length && i < _bar.Buttons.Length; i++)
            if (AnyDown(TrapKeys[i])) Press(_bar.Buttons[i]);
    }

    private static bool AnyDown(KeyCode[] keys)
    {
        foreach (var key in keys)
            if (PanelFocus.GetKeyDown(key)) return true;
        return false;
    }

    private static void Press(Button button)
    {
        if (button.IsInteractable()) button.onClick.Invoke();
    }
}
