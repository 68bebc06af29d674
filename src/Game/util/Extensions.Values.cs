/*
 * Derives new values from colours and vectors, so that one part can be replaced or shifted, or the
 * whole rotated or rounded, inside an expression. Inputs come by value and the with expressions
 * build copies, so the caller's variable stays as it was and a result left unassigned is lost. No
 * state is kept, and methods that return a vector can be chained.
 */
namespace SlayerCamp.Game;

public static partial class Extensions
{
    /// <summary>Same r, g, b with the given alpha, not clamped.</summary>
    public static Color WithAlpha(this Color color, float alpha) => color with { a = alpha };

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>
    /// Adds to the X already there, where WithX replaces it: (1, 2, 3) moved by 2 gives (3, 2, 3).
    /// </summary>
    public static Vector3 MoveX(this Vector3 v, float amount) => v with { X = v.X + amount };

    public static Vector3 MoveY(this Vector3 v, float amount) => v with { Y = v.Y + amount };

    public static Vector3 MoveZ(this Vector3 v, float amount) => v with { Z = v.Z + amount };

    public static float Lenght(this Vector3 v) => v.Length();

    /// <summary>
    /// Works on each component, so (-1, 2, -3) gives (1, 2, 3), not a length.
    /// </summary>
    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    /// <summary>Lifts a 2-D direction onto the ground: its x to world x, its y to world z, at height <paramref name="y"/>.</summary>
    public static Vector3 ToVector3(this Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>
    /// Turns about the x axis through the origin, so X stays while Y and Z mix.
    /// </summary>
    public static Vector3 RotateX(this Vector3 v, float degrees) => Vector3.Transform(v, Quat.AngleAxis(degrees, Vector3.UnitX));

    public static Vector3 RotateY(this Vector3 v, float degrees) => Vector3.Transform(v, Quat.AngleAxis(degrees, Vector3.UnitY));

    public static Vector3 RotateZ(this Vector3 v, float degrees) => Vector3.Transform(v, Quat.AngleAxis(degrees, Vector3.UnitZ));

    /// <summary>Rotated by Euler angles in degrees, in the engine's order (Z, then X, then Y).</summary>
    public static Vector3 Rotate(this Vector3 v, Vector3 eulerDegrees) =>
        Vector3.TransformNormal(v, Matrix4x4.CreateFromQuaternion(Quat.Euler(eulerDegrees)));

    /// <summary>
    /// Floors toward negative infinity, unlike an int cast: (-1.5, 1.5) gives (-2, 1).
    /// </summary>
    public static (int x, int y) FloorToInt(this Vector2 v) => (Mathf.FloorToInt(v.X), Mathf.FloorToInt(v.Y));

    /// <summary>
    /// Rounds up even below zero: (-1.5, 1.5) gives (-1, 2).
    /// </summary>
    public static (int x, int y) CeilToInt(this Vector2 v) => (Mathf.CeilToInt(v.X), Mathf.CeilToInt(v.Y));

    public static (int x, int y) RoundToInt(this Vector2 v) => (Mathf.RoundToInt(v.X), Mathf.RoundToInt(v.Y));

    public static (int x, int y, int z) FloorToInt(this Vector3 v) => (Mathf.FloorToInt(v.X), Mathf.FloorToInt(v.Y), Mathf.FloorToInt(v.Z));

    public static (int x, int y, int z) CeilToInt(this Vector3 v) => (Mathf.CeilToInt(v.X), Mathf.CeilToInt(v.Y), Mathf.CeilToInt(v.Z));

    public static (int x, int y, int z) RoundToInt(this Vector3 v) => (Mathf.RoundToInt(v.X), Mathf.RoundToInt(v.Y), Mathf.RoundToInt(v.Z));
}
