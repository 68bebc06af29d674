using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Copies what the player did at the window (keys, typing, mouse, arrow keys, gamepad stick and buttons) into the world's
/// input before each frame. Only changes are passed on, so a bot feeding the same input in between keeps what it set.
/// Frames the world does not run (the game paused) are skipped; the next fed frame lets go of whatever was
/// released meanwhile, so nothing stays held that the player no longer holds.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private Vector2 _lastStick;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _skipped;

    /// <summary>A frame the world does not run: what is typed meanwhile is dropped, not saved up for the game.</summary>
    public void Skip()
    {
        while (Rl.GetCharPressed() != 0) { }
        _skipped = true;
    }

    public void Feed(InputState input, int renderWidth, int renderHeight)
    {
        if (_skipped) ReleaseWhatWasLetGo(input);
        _skipped = false;
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (Rl.IsKeyPressed(key)) input.PressKey(code);
            if (Rl.IsKeyReleased(key)) input.ReleaseKey(code);
        }
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.Type(char.ConvertFromUtf32(c));

        var mouse = Rl.GetMousePosition();
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            input.MovePointer(InputMath.PointerInRenderPixels(mouse,
                new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()), new Vector2(renderWidth, renderHeight)));
        }
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Rl.IsMouseButtonPressed(Buttons[b])) input.PressPointer(b);
            if (Rl.IsMouseButtonReleased(Buttons[b])) input.ReleasePointer(b);
        }

        var arrows = new Vector2(
            (Rl.IsKeyDown(KeyboardKey.Right) ? 1 : 0) - (Rl.IsKeyDown(KeyboardKey.Left) ? 1 : 0),
            (Rl.IsKeyDown(KeyboardKey.Up) ? 1 : 0) - (Rl.IsKeyDown(KeyboardKey.Down) ? 1 : 0));
        if (Rl.IsGamepadAvailable(0))
        {
            foreach (var (code, button) in KeyMap.GamepadPairs)
            {
                if (Rl.IsGamepadButtonPressed(0, button)) input.PressKey(code);
                if (Rl.IsGamepadButtonReleased(0, button)) input.ReleaseKey(code);
            }
        }
        var pad = Rl.IsGamepadAvailable(0)
            ? new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        var stick = InputMath.Combine(arrows, pad);
        if (stick != _lastStick)
        {
            _lastStick = stick;
            input.Stick = stick;
        }
    }

    private static void ReleaseWhatWasLetGo(InputState input)
    {
        foreach (var (code, key) in KeyMap.Pairs)
            if (input.GetKey(code) && !Rl.IsKeyDown(key)) input.ReleaseKey(code);
        for (var b = 0; b < Buttons.Length; b++)
            if (input.GetPointer(b) && !Rl.IsMouseButtonDown(Buttons[b])) input.ReleasePointer(b);
    }
}
