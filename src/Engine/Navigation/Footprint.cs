using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>The outline of a shape on the ground plane (X, Z), for baking.</summary>
internal abstract class Footprint
{
    public Vector2 Min { get; protected init; }
    public Vector2 Max { get; protected init; }

    /// <summary>Distance from the point to the shape; 0 inside.</summary>
    public abstract float DistanceTo(Vector2 point);
}
