using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>Frame rate and mesh draw count in the top left corner, in development mode.</summary>
internal static class DevStats
{
    public static void Paint(int meshDraws)
    {
        var text = $"{Rl.GetFPS()} fps  {Rl.GetFrameTime() * 1000f:0.0} ms  {meshDraws} meshes";
        Rl.DrawRectangle(4, 4, 8 + Rl.MeasureText(text, 16), 22, new Raylib_cs.Color(0, 0, 0, 160));
        Rl.DrawText(text, 8, 7, 16, Raylib_cs.Color.RayWhite);
    }
}
