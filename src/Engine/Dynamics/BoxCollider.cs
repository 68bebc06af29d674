using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, in the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents along the object's local axes before its scale; parts that are not positive are replaced with a warning.</summary>
    public Vector3 size
    {
        get => _size;
        set { _size = Checked(value, "Box size"); ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(SizeAt(scale));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((BoxShape)primitive).Size = SizeAt(scale);

    private JVector SizeAt(Vector3 scale)
    {
        var s = _size * scale;
        return new JVector(Extent(s.X), Extent(s.Y), Extent(s.Z));
    }
}
