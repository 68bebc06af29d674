using System.Numerics;

namespace SlayerCamp.Engine;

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

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Left stick of a gamepad (or the arrow keys), each axis in [-1, 1], +Y forward.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    public void PressKey(KeyCode key)
    {
        if (_held.Add(key)) _down.Add(key);
    }

    public void ReleaseKey(KeyCode key)
    {
        if (_held.Remove(key)) _up.Add(key);
    }

    public void Type(string text) => TypedText += text;

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(int button = 0)
    {
        if (_buttonHeld[button]) return;
        _buttonHeld[button] = true;
        _buttonDown[button] = true;
    }

    public void ReleasePointer(int button = 0)
    {
        if (!_buttonHeld[button]) return;
        _buttonHeld[button] = false;
        _buttonUp[button] = true;
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    public bool GetPointer(int button) => _buttonHeld[button];
    public bool GetPointerDown(int button) => _buttonDown[button];
    public bool GetPointerUp(int button) => _buttonUp[button];

    /// <summary>This frame's input as it stands, for a recording.</summary>
    public InputFrame Capture() => new(Sorted(_held), Sorted(_down), Sorted(_up),
        Mask(_buttonHeld), Mask(_buttonDown), Mask(_buttonUp), PointerPosition, Stick, TypedText);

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

/// <summary>Static access to the current world's input, in the shape scripts expect.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetPointer(button);
    public static bool GetMouseButtonDown(int button) => State.GetPointerDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetPointerUp(button);
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);
    public static Vector2 stick => State.Stick;
    public static string inputString => State.TypedText;
}
