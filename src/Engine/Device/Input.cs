using System.Numerics;

namespace SlayerCamp.Engine.Device;

/// <summary>Static access to the current world's input, in the shape scripts expect.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>Whether the key is held this frame.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    /// <summary>Whether the key came up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    /// <summary>Whether any key went down this frame.</summary>
    public static bool anyKeyDown => State.AnyKeyDown;
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) is held this frame.</summary>
    public static bool GetMouseButton(int button) => State.GetPointer(button);
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetPointerDown(button);
    /// <summary>Whether the pointer button (0 left, 1 right, 2 middle) came up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetPointerUp(button);
    /// <summary>The pointer in screen pixels from the bottom left; z is always 0.</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);
    /// <summary>Left gamepad stick (or the arrow keys), each axis in [-1, 1], +Y forward.</summary>
    public static Vector2 stick => State.Stick;
    /// <summary>Characters typed this frame; empty when none.</summary>
    public static string inputString => State.TypedText;
}
