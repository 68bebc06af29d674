using System.Numerics;

namespace SlayerCamp.Engine.Raylib;

/// <summary>A camera's view and projection for the right-handed graphics side, in System.Numerics order.</summary>
internal readonly record struct ViewMatrices(Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>
    /// The engine camera's own matrices carried across the mirror, so a drawn point lands exactly where
    /// <see cref="Camera.WorldToScreenPoint"/> puts it.
    /// </summary>
    public static ViewMatrices Of(Camera camera) =>
        new(Handedness.ToRightHanded(camera.worldToCameraMatrix), Handedness.ToRightHandedProjection(camera.projectionMatrix));
}
