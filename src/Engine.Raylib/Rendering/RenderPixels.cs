using Raylib_cs;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Makes raylib's 2D drawing use render pixels (the units of <see cref="World.ScreenWidth"/>, the camera's screen
/// points and the pointer) instead of window units, which differ on high-DPI screens.
/// </summary>
internal static class RenderPixels
{
    public static void Use()
    {
        // raylib scales 2D drawing from window units with the model-view matrix; drawing already queued used the old one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
