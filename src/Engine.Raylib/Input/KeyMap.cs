/*
 * Fixed tables that tie engine key codes to raylib's keys and gamepad buttons. InputFeeder walks
 * them each fed frame to turn window events into presses and releases, so a key without a pair
 * here reaches the game as no key press. The tables are built once, when the class is first used.
 */
using Raylib_cs;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Which raylib key or gamepad button stands for each of the engine's key codes.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyCode code, KeyboardKey key)> Pairs = Build();

    /// <summary>
    /// Buttons are paired by position, not by label: South is the lowest of the four on the right.
    /// The D-pad arrives as key codes only; InputFeeder steers from the arrow keys and the left
    /// stick.
    /// </summary>
    public static readonly IReadOnlyList<(KeyCode code, GamepadButton button)> GamepadPairs =
    [
        (KeyCode.GamepadSouth, GamepadButton.RightFaceDown), (KeyCode.GamepadEast, GamepadButton.RightFaceRight),
        (KeyCode.GamepadWest, GamepadButton.RightFaceLeft), (KeyCode.GamepadNorth, GamepadButton.RightFaceUp),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadDpadUp, GamepadButton.LeftFaceUp), (KeyCode.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.GamepadDpadLeft, GamepadButton.LeftFaceLeft), (KeyCode.GamepadDpadRight, GamepadButton.LeftFaceRight),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight), (KeyCode.GamepadSelect, GamepadButton.MiddleLeft),
    ];

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>();
        // The three loops count up in both enums at once, so each run must be numbered without
        // gaps and in the same order on both sides. For example, i = 9 in the digit loop pairs
        // Alpha0 + 9 with KeyboardKey.Nine.
        for (var i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Period, KeyboardKey.Period), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
        ]);
        return pairs.ToArray();
    }
}
