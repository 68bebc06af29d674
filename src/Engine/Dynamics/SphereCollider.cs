using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>A ball around <see cref="Collider.center"/>; the radius may change at run time (a growing blast, a detection range).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius before the object's scale (the largest scale axis counts); a value that is not positive is replaced with a warning.</summary>
    public float radius
    {
        get => _radius;
        set { _radius = Checked(value, "Sphere radius"); ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(RadiusAt(scale));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((SphereShape)primitive).Radius = RadiusAt(scale);

    private float RadiusAt(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return Extent(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
