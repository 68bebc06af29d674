using System.Numerics;

namespace SlayerCamp.Engine.Device;

/// <summary>
/// What the player does this frame, fed by the host (window or bot) before the frame runs.
/// Pointer positions are in screen pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly bool[] _buttonHeld = new bool[InputFrame.ButtonCount];
    private readonly bool[] _buttonDown = new bool[InputFrame.ButtonCount];
    private readonly bool[] _buttonUp = new bool[InputFrame.ButtonCount];

    private Vector2 _stick;

    /// <summary>Where the pointer is, in screen pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Left stick of a gamepad (or the arrow keys), each axis in [-1, 1], +Y forward; zero while <see cref="Blocked"/>.</summary>
    public Vector2 Stick
    {
        get => Blocked ? Vector2.Zero : _stick;
        set => _stick = value;
    }

    /// <summary>
    /// Set by the world while something covers the game (a full-screen ad): keys and the stick then read as
    /// idle. The pointer still reaches the UI, where the covering widgets catch it; the cover itself reads
    /// its keys through <see cref="GetKeyDownPastBlock"/>.
    /// </summary>
    public bool Blocked { get; internal set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Holds a key down from this frame on; counts as pressed this frame unless it was already held.</summary>
    public void PressKey(KeyCode key)
    {
        if (_held.Add(key)) _down.Add(key);
    }

    /// <summary>Lets a held key go; counts as released this frame. A key that was not held is ignored.</summary>
    public void ReleaseKey(KeyCode key)
    {
        if (_held.Remove(key)) _up.Add(key);
    }

    /// <summary>Adds characters typed this frame, in the order typed.</summary>
    public void Type(string text) => TypedText += text;

    /// <summary>Moves the pointer to a position in screen pixels from the bottom left.</summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Presses a pointer button (0 left, 1 right, 2 middle); counts as pressed this frame unless already held.</summary>
    public void PressPointer(int button = 0)
    {
        if (_buttonHeld[button]) return;
        _buttonHeld[button] = true;
        _buttonDown[button] = true;
    }

    /// <summary>Lets a pointer button go (0 left, 1 right, 2 middle); counts as released this frame if it was held.</summary>
    public void ReleasePointer(int button = 0)
    {
        if (!_buttonHeld[button]) return;
        _buttonHeld[button] = false;
        _buttonUp[button] = true;
    }

    /// <summary>Whether the key is held this frame; false while <see cref="Blocked"/>.</summary>
    public bool GetKey(KeyCode key) => !Blocked && _held.Contains(key);
    /// <summary>Whether the key went down this frame; false while <see cref="Blocked"/>.</summary>
    public bool GetKeyDown(KeyCode key) => !Blocked && _down.Contains(key);
    /// <summary>Whether the key came up this frame; false while <see cref="Blocked"/>.</summary>
    public bool GetKeyUp(KeyCode key) => !Blocked && _up.Contains(key);

    /// <summary>Whether any key went down this frame; false while <see cref="Blocked"/>.</summary>
    public bool AnyKeyDown => !Blocked && _down.Count > 0;

    /// <summary>A key press this frame, heard even while the game's input is blocked.</summary>
    public bool GetKeyDownPastBlock(KeyCode key) => _down.Contains(key);
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) is held this frame.</summary>
    public bool GetPointer(int button) => _buttonHeld[button];
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) went down this frame.</summary>
    public bool GetPointerDown(int button) => _buttonDown[button];
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) came up this frame.</summary>
    public bool GetPointerUp(int button) => _buttonUp[button];

    /// <summary>This frame's input as the player gave it, for a recording: what <see cref="Blocked"/> hides is kept.</summary>
    public InputFrame Capture() => new(Sorted(_held), Sorted(_down), Sorted(_up),
        Mask(_buttonHeld), Mask(_buttonDown), Mask(_buttonUp), PointerPosition, _stick, TypedText);

    /// <summary>Makes this frame's input exactly the given one, whatever the host fed: a replay.</summary>
    public void Restore(InputFrame frame)
    {
        Refill(_held, frame.Held);
        Refill(_down, frame.Down);
        Refill(_up, frame.Up);
        Unmask(frame.ButtonsHeld, _buttonHeld);
        Unmask(frame.ButtonsDown, _buttonDown);
        Unmask(frame.ButtonsUp, _buttonUp);
        PointerPosition = frame.Pointer;
        Stick = frame.Stick;
        TypedText = frame.Text;
    }

    private static KeyCode[] Sorted(HashSet<KeyCode> keys)
    {
        if (keys.Count == 0) return [];
        var sorted = keys.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static void Refill(HashSet<KeyCode> keys, IReadOnlyList<KeyCode> from)
    {
        keys.Clear();
        foreach (var k in from) keys.Add(k);
    }

    private static int Mask(bool[] buttons)
    {
        var mask = 0;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i]) mask |= 1 << i;
        return mask;
    }

    private static void Unmask(int mask, bool[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++) buttons[i] = (mask & (1 << i)) != 0;
    }

    /// <summary>Forgets this frame's presses and releases; held keys stay held.</summary>
    internal void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        TypedText = "";
    }
}
