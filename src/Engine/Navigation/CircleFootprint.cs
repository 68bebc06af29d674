/*
 * Measures distance to a circle as the distance from its centre less the radius, with the
 * enclosing square as bounds.
 */
using System.Numerics;

namespace SlayerCamp.Engine.Navigation;

/// <summary>An upright cylinder seen from above.</summary>
internal sealed class CircleFootprint : Footprint
{
    private readonly Vector2 _center;
    private readonly float _radius;

    public CircleFootprint(Vector2 center, float radius)
    {
        _center = center;
        // A negative radius becomes 0, leaving a point, so Min never exceeds Max.
        _radius = MathF.Max(0f, radius);
        Min = center - new Vector2(_radius);
        Max = center + new Vector2(_radius);
    }

    public override float DistanceTo(Vector2 point) => MathF.Max(0f, Vector2.Distance(point, _center) - _radius);
}
