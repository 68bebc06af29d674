using System.Numerics;
using Raylib_cs;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Flat textured quads given in the engine's left-handed space (ground discs, camera-facing bars, letters,
/// particles), queued in raylib's immediate batch: consecutive quads with one texture cost one draw call.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Starts quads with the texture; a different texture than the last flushes the batch.</summary>
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad centred on <paramref name="centre"/> spanning ±<paramref name="right"/> and ±<paramref name="up"/>, with a uv rectangle (min, max).</summary>
    public static void Quad(Vector3 centre, Vector3 right, Vector3 up, Raylib_cs.Color color, Vector2 uvMin, Vector2 uvMax)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - right - up, uvMin.X, uvMax.Y);
        Corner(centre + right - up, uvMax.X, uvMax.Y);
        Corner(centre + right + up, uvMax.X, uvMin.Y);
        Corner(centre - right + up, uvMin.X, uvMin.Y);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        var rh = Handedness.ToRightHanded(p);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(rh.X, rh.Y, rh.Z);
    }
}
