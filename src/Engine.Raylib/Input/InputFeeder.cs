using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Copies the window's keyboard, mouse and gamepad state into the world's input before each frame.</summary>
internal static class InputFeeder
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Feed(InputState input, int renderWidth, int renderHeight)
    {
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (Rl.IsKeyDown(key)) input.PressKey(code);
            else input.ReleaseKey(code);
        }
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.Type(char.ConvertFromUtf32(c));

        input.MovePointer(InputMath.PointerInRenderPixels(Rl.GetMousePosition(),
            new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()), new Vector2(renderWidth, renderHeight)));
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Rl.IsMouseButtonDown(Buttons[b])) input.PressPointer(b);
            else input.ReleasePointer(b);
        }

        var arrows = new Vector2(
            (Rl.IsKeyDown(KeyboardKey.Right) ? 1 : 0) - (Rl.IsKeyDown(KeyboardKey.Left) ? 1 : 0),
            (Rl.IsKeyDown(KeyboardKey.Up) ? 1 : 0) - (Rl.IsKeyDown(KeyboardKey.Down) ? 1 : 0));
        var pad = Rl.IsGamepadAvailable(0)
            ? new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        input.Stick = InputMath.Combine(arrows, pad);
    }
}
