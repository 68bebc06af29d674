using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// A capsule around <see cref="Collider.center"/>: <see cref="height"/> is the full length including both caps,
/// along the axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius of the capsule before the object's scale; a value that is not positive is replaced with a warning.</summary>
    public float radius
    {
        get => _radius;
        set { _radius = Checked(value, "Capsule radius"); ShapeChanged(); }
    }

    /// <summary>Full length along <see cref="direction"/>, both caps included, before the object's scale; a value that is not positive is replaced with a warning.</summary>
    public float height
    {
        get => _height;
        set { _height = Checked(value, "Capsule height"); ShapeChanged(); }
    }

    /// <summary>The local axis the capsule lies along: 0 = X, 1 = Y (default), 2 = Z; other values are refused with a warning.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2)
            {
                Log.Warning($"Capsule direction {value} of '{name}' is not 0, 1 or 2; keeping {_direction}", this);
                return;
            }
            _direction = value;
            ShapeChanged();
        }
    }

    internal override Quaternion PrimitiveRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (radius, length) = SizeAt(scale);
        return new CapsuleShape(radius, length);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var capsule = (CapsuleShape)primitive;
        (capsule.Radius, capsule.Length) = SizeAt(scale);
    }

    /// <summary>The radius and the length between the caps at <paramref name="scale"/>.</summary>
    private (float radius, float length) SizeAt(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var (along, across) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = Extent(_radius * across);
        return (r, MathF.Max(_height * along - 2f * r, 0f));
    }
}
