namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws over the 3D scene every frame (UI, developer log). Called inside the frame's drawing, after the scene,
/// with raylib's 2D drawing in render pixels (origin top left, y down, <see cref="World.ScreenWidth"/> ×
/// <see cref="World.ScreenHeight"/>), which on high-DPI screens is more than raylib's window units.
/// </summary>
public interface IOverlayPainter
{
    void Paint(World world);
}
