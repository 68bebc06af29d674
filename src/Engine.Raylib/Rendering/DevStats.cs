using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Frame rate and mesh draw count in the top left corner, in development mode.</summary>
internal static class DevStats
{
    private const float Size = 16f;

    public static void Paint(int meshDraws, FontLibrary fonts)
    {
        var text = $"{Rl.GetFPS()} fps  {Rl.GetFrameTime() * 1000f:0.0} ms  {meshDraws} meshes";
        var font = fonts.Get(FontFace.Mono, Size * Rl.GetWindowScaleDPI().Y);
        var width = Rl.MeasureTextEx(font, text, Size, 0f).X;
        Rl.DrawRectangle(4, 4, 8 + (int)MathF.Ceiling(width), 22, new Raylib_cs.Color(0, 0, 0, 160));
        Rl.DrawTextEx(font, text, new Vector2(8, 7), Size, 0f, Raylib_cs.Color.RayWhite);
    }
}
