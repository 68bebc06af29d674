namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Draws over the 3D scene every frame (UI, developer log). Called inside the frame's drawing, after the scene,
/// with raylib's 2D screen space in render pixels: origin at the top left, y down.
/// </summary>
public interface IOverlayPainter
{
    void Paint(World world);
}
