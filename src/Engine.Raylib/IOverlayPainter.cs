namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws over the 3D scene every frame (UI, developer log). Called inside the frame's drawing, after the scene,
/// with raylib's 2D drawing in window units (origin top left, y down, GetScreenWidth × GetScreenHeight). On
/// high-DPI screens raylib scales these up to the render pixels of <see cref="World.ScreenWidth"/> ×
/// <see cref="World.ScreenHeight"/>, in which the camera and the pointer work.
/// </summary>
public interface IOverlayPainter
{
    void Paint(World world);
}
