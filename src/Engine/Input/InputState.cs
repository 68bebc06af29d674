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
    private readonly bool[] _buttonHeld = new bool[3];
    private readonly bool[] _buttonDown = new bool[3];
    private readonly bool[] _buttonUp = new bool[3];

    private Vector2 _stick;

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

    public bool GetKey(KeyCode key) => !Blocked && _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => !Blocked && _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => !Blocked && _up.Contains(key);

    /// <summary>A key press this frame, heard even while the game's input is blocked.</summary>
    public bool GetKeyDownPastBlock(KeyCode key) => _down.Contains(key);
    public bool GetPointer(int button) => _buttonHeld[button];
    public bool GetPointerDown(int button) => _buttonDown[button];
    public bool GetPointerUp(int button) => _buttonUp[button];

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
