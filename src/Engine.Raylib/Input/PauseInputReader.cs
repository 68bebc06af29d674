/*
 * Gathers one frame of pause panel input from three devices into a single PauseInput. Call Read
 * once per frame: raylib's pressed and released flags last one frame, and the stick's last
 * position is remembered between calls.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Reads what the pause panel listens to from the keyboard, the mouse and the first gamepad.</summary>
internal sealed class PauseInputReader
{
    /// <summary>
    /// Half of full travel, so a light touch or drift does not move the focus.
    /// </summary>
    private const float StickFlick = 0.5f;
    /// <summary>
    /// The stick's step at the last Read: 1 down, -1 up, 0 at rest.
    /// </summary>
    private int _stickStep;

    public PauseInput Read()
    {
        var pad = Rl.IsGamepadAvailable(0);
        bool Pad(GamepadButton button) => pad && Rl.IsGamepadButtonPressed(0, button);
        var stickY = pad ? Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0f;
        // A stick moves the focus once per push, not once per frame it is held over.
        var stickStep = stickY > StickFlick ? 1 : stickY < -StickFlick ? -1 : 0;
        // Held at 0.7 for three frames the stick gives 1, 0, 0; falling back to 0.2 gives 0 and
        // arms the next push. A jump from 0.7 to -0.7 gives -1 at once.
        var flick = stickStep != _stickStep ? stickStep : 0;
        _stickStep = stickStep;
        var shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
        var down = Rl.IsKeyPressed(KeyboardKey.Down) || (Rl.IsKeyPressed(KeyboardKey.Tab) && !shift) || Pad(GamepadButton.LeftFaceDown);
        var up = Rl.IsKeyPressed(KeyboardKey.Up) || (Rl.IsKeyPressed(KeyboardKey.Tab) && shift) || Pad(GamepadButton.LeftFaceUp);
        // Opposite moves cancel out, while a key and a stick push in the same frame add up to 2.
        // Pointer and screen are both in window units, unlike the render pixels InputFeeder passes
        // on.
        return new PauseInput
        {
            toggle = Rl.IsKeyPressed(KeyboardKey.Escape) || Pad(GamepadButton.MiddleRight),
            back = Pad(GamepadButton.RightFaceRight),
            move = (down ? 1 : 0) - (up ? 1 : 0) + flick,
            activate = Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.Space) || Pad(GamepadButton.RightFaceDown),
            pointer = Rl.GetMousePosition(),
            pointerDown = Rl.IsMouseButtonPressed(MouseButton.Left),
            pointerUp = Rl.IsMouseButtonReleased(MouseButton.Left),
            screen = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()),
        };
    }
}
