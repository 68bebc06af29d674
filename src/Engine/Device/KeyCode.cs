namespace SlayerCamp.Engine.Device;

/// <summary>Keyboard keys the game and its hosts know, and the buttons of the first gamepad, which arrive as keys.</summary>
public enum KeyCode
{
    // Each member is the key it names; a summary could only repeat the name.
#pragma warning disable CS1591
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Backspace, Tab, Delete, Minus, Period, BackQuote,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Face buttons by their place: south is A on an Xbox pad and the cross on a PlayStation pad.</summary>
    GamepadSouth, GamepadEast, GamepadWest, GamepadNorth,
    GamepadLeftShoulder, GamepadRightShoulder,
    GamepadDpadUp, GamepadDpadDown, GamepadDpadLeft, GamepadDpadRight,
    GamepadStart, GamepadSelect,
#pragma warning restore CS1591
}
