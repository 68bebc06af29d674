using System.Numerics;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>What a solid contact reports to the scripts involved; a value, so reporting a contact allocates nothing.</summary>
public readonly struct Collision
{
    /// <summary>A contact report; the physics step builds one for each side of the contact.</summary>
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;
    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The other collider's body; null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>A world point of the contact.</summary>
    public Vector3 point { get; }
    /// <summary>Unit contact normal in world space.</summary>
    public Vector3 normal { get; }
    /// <summary>Velocity of the receiving object's body relative to the other's at the moment of contact, in units per second.</summary>
    public Vector3 relativeVelocity { get; }
}
