using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>A half-line from an origin along a direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>The point <paramref name="distance"/> along the direction from the origin (in units of the direction's length).</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
