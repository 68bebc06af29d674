using System.Numerics;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>
/// The bodies of a figure's bones, joined by <see cref="CharacterJoint"/>s. While held the bodies are kinematic
/// and stand where the animated bones are, out of the simulation: they meet nothing, fire no triggers and are
/// not moved per step (queries still see their colliders). Their simulated bodies, shapes and joints are built
/// with the figure and kept aside, so <see cref="Release"/>, or making a bone body dynamic, makes nothing new:
/// it hands the body to the simulation at its bone's pose so the figure falls, from the fixed step after next
/// (a kept body sleeps, and sits out the step that wakes it).
/// Add colliders (capsules, boxes) to the bone objects yourself; they become parts of the bone bodies.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<Rigidbody> _bodies = new();

    /// <summary>The bone bodies in the order they were added.</summary>
    public IReadOnlyList<Rigidbody> bodies => _bodies;

    /// <summary>Whether <see cref="Release"/> has handed the bodies to the simulation.</summary>
    public bool isReleased { get; private set; }

    /// <summary>
    /// Gives a bone a kinematic body of the given mass, jointed at the bone's origin to <paramref name="parent"/>
    /// (null for the root bone), swinging at most <paramref name="swingLimit"/> degrees away from <paramref name="axis"/>
    /// (in the bone's axes; by default its up axis).
    /// </summary>
    public Rigidbody AddBone(Transform bone, Rigidbody? parent, float mass = 1f, float swingLimit = 45f, Vector3? axis = null)
    {
        var body = bone.gameObject.GetComponent<Rigidbody>() ?? bone.gameObject.AddComponent<Rigidbody>();
        body.outWhileKinematic = true;
        body.isKinematic = !isReleased;
        body.mass = mass;
        if (parent is not null)
        {
            var joint = bone.gameObject.AddComponent<CharacterJoint>();
            joint.connectedBody = parent;
            joint.swingLimit = swingLimit;
            joint.axis = axis ?? Vector3.UnitY;
        }
        _bodies.Add(body);
        return body;
    }

    /// <summary>Makes every bone body dynamic; the optional impulse is shared out so the whole figure gets the same push.</summary>
    public void Release(Vector3 impulse = default)
    {
        isReleased = true;
        var total = 0f;
        foreach (var b in _bodies) total += b.mass;
        foreach (var b in _bodies)
        {
            b.isKinematic = false;
            if (total > 0f && impulse != Vector3.Zero) b.AddForce(impulse / total, ForceMode.VelocityChange);
        }
    }

    /// <summary>Makes every bone body kinematic again, following its bone.</summary>
    public void Hold()
    {
        isReleased = false;
        foreach (var b in _bodies) b.isKinematic = true;
    }
}
