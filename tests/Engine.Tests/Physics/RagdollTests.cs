/*
 * Puts a jointed figure through being held, let go and held again in a headless world, and checks
 * where its bodies end, what they touch and what stays in the simulation. Figure builds nine bones
 * as nested transforms, each parent before its children, because AddBone needs the parent's body.
 * A held figure is posed by writing its transforms; Release hands the bones to the simulation and
 * Hold takes them back. Neither is judged at once: the tests run fixed steps between a change and
 * its check. Most work in the world of _f, but tests that compare separate worlds make a fixture
 * for each fall.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RagdollTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static GameObject Ground() => PhysicsFixture.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>A ten-bone figure standing on a ground whose top is at y = 0 (made with it unless there is one).</summary>
    private static Ragdoll Figure(Vector3 at, bool ground = true)
    {
        // With the root at y = 0 the pelvis sits at 1, the thighs at 0.95 and the shins at 0.5, so
        // the shin capsules end at 0.05, just clear of the ground. The skull's top is at 1.89.
        // Tests that place zones or height limits rely on these numbers.
        if (ground) Ground();
        var root = new GameObject("figure");
        root.transform.position = at;
        var ragdoll = root.AddComponent<Ragdoll>();

        var pelvis = Bone("pelvis", root.transform, new Vector3(0f, 1f, 0f));
        pelvis.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.2f, 0.2f);
        var pelvisBody = ragdoll.AddBone(pelvis, null, 3f);

        var spine = Bone("spine", pelvis, new Vector3(0f, 0.1f, 0f));
        Capsule(spine, 0.12f, 0.5f, up: true);
        var spineBody = ragdoll.AddBone(spine, pelvisBody, 3f, 30f);

        var head = Bone("head", spine, new Vector3(0f, 0.55f, 0f));
        var skull = head.gameObject.AddComponent<SphereCollider>();
        skull.radius = 0.12f;
        skull.center = new Vector3(0f, 0.12f, 0f);
        ragdoll.AddBone(head, spineBody, 1f, 40f);

        // Both sides give their bones the same names, so a path such as pelvis/thigh fits two
        // bones. Thighs hang from the pelvis and arms from the spine, and only the sign of x
        // differs between the sides.
        foreach (var side in new[] { -1f, 1f })
        {
            var thigh = Bone("thigh", pelvis, new Vector3(0.12f * side, -0.05f, 0f));
            Capsule(thigh, 0.08f, 0.45f, up: false);
            var thighBody = ragdoll.AddBone(thigh, pelvisBody, 2f, 60f, -Vector3.UnitY);
            var shin = Bone("shin", thigh, new Vector3(0f, -0.45f, 0f));
            Capsule(shin, 0.07f, 0.45f, up: false);
            ragdoll.AddBone(shin, thighBody, 1.5f, 60f, -Vector3.UnitY);
            var arm = Bone("arm", spine, new Vector3(0.22f * side, 0.45f, 0f));
            Capsule(arm, 0.06f, 0.5f, up: false);
            ragdoll.AddBone(arm, spineBody, 1f, 80f, -Vector3.UnitY);
        }
        return ragdoll;
    }

    private static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    /// <summary>
    /// Shifts the capsule by half its length so that one end lies at the bone's origin, where its
    /// joint is. A thigh of length 0.45 gets its centre at -0.225 and spans 0 to -0.45, which is
    /// where the shin begins.
    /// </summary>
    private static void Capsule(Transform bone, float radius, float length, bool up)
    {
        var capsule = bone.gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = length;
        capsule.center = new Vector3(0f, (up ? 0.5f : -0.5f) * length, 0f);
    }

    /// <summary>
    /// Takes the smallest bottom edge of the colliders' bounding boxes. A box encloses its shape,
    /// so the result can lie below the true lowest point but not above it.
    /// </summary>
    private static float Lowest(Ragdoll ragdoll) =>
        ragdoll.GetComponentsInChildren<Collider>().Min(c => c.bounds.min.Y);

    [Fact]
    public void HeldBodiesFollowTheAnimatedBones()
    {
        var ragdoll = Figure(Vector3.Zero);
        var thigh = ragdoll.transform.Find("pelvis/thigh")!;
        _f.RunSteps(10);

        thigh.localRotation = Quat.Euler(60f, 0f, 0f);
        ragdoll.transform.position = new Vector3(2f, 0f, 0f);
        _f.RunSteps(10);

        Assert.All(ragdoll.bodies, b => Assert.True(b.isKinematic));
        Assert.Equal(new Vector3(2f, 1f, 0f), ragdoll.transform.Find("pelvis")!.position);
        // The transform was written by the test and the body has to catch up with it, so the two
        // are compared directly. For unit rotations the dot product is the cosine of half the
        // angle between them, so 0.9999 allows about 1.6 degrees.
        Assert.True(Vector3.Distance(thigh.GetComponent<Rigidbody>()!.position, thigh.position) < 1e-4f);
        Assert.True(Quaternion.Dot(thigh.GetComponent<Rigidbody>()!.rotation, thigh.rotation) > 0.9999f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(-2f, 2f)]
    public void ReleasedFigureFallsAndSettlesOnTheGround(float pushX, float pushZ)
    {
        var ragdoll = Figure(Vector3.Zero);
        _f.RunSteps(5);
        var totalMass = ragdoll.bodies.Sum(b => b.mass);

        // Scaled by the whole mass, the push in the data rows does not depend on how heavy the
        // bones are.
        ragdoll.Release(new Vector3(pushX, 0f, pushZ) * totalMass);
        // Let go, the bones enter the simulation one step later; from there they have 150 steps to settle.
        _f.RunSteps(1 + 150);

        Assert.True(ragdoll.isReleased);
        Assert.True(Lowest(ragdoll) > -0.05f, $"a bone sank to {Lowest(ragdoll)}");
        foreach (var body in ragdoll.bodies)
        {
            Assert.True(body.velocity.Length() < 0.3f, $"{body.name} still moves at {body.velocity.Length()}");
            var p = body.transform.position;
            // This looks at the bone's origin, not its lowest point. Only the shins start below
            // 0.6, at 0.5, so the other bones pass only if the figure really collapses.
            Assert.True(p.Y < 0.6f, $"{body.name} did not come down: y = {p.Y}");
            Assert.True(new Vector2(p.X, p.Z).Length() < 4f, $"{body.name} flew off to {p}");
        }
    }

    [Fact]
    public void TheSameFallEndsTheSameWay()
    {
        static Vector3[] Fall()
        {
            // The fixture comes before Figure, which names no world for its objects. ToArray reads
            // the positions while that world still exists; a lazy query would be read only after
            // the using has disposed it.
            using var f = new PhysicsFixture();
            var ragdoll = Figure(Vector3.Zero);
            f.RunSteps(5);
            ragdoll.Release(new Vector3(20f, 0f, 10f));
            f.RunSteps(100);
            return ragdoll.bodies.Select(b => b.transform.position).ToArray();
        }

        // No tolerance here: equal input in two fresh worlds must give equal floats, bone by bone.
        Assert.Equal(Fall(), Fall());
    }

    /// <summary>
    /// Carries the held figure to its new place in 20 equal moves, one a step, so 6 units become
    /// 0.3 a step. A figure that stays put runs the same loop with a zero offset, which keeps the
    /// step counts equal. Positions are returned relative to the root, so the distance carried
    /// drops out of the comparison.
    /// </summary>
    private static Vector3[] FallFrom(Vector3 at, Vector3 carriedBy)
    {
        using var f = new PhysicsFixture();
        var ragdoll = Figure(at);
        f.RunSteps(5);
        for (var i = 1; i <= 20; i++)
        {
            ragdoll.transform.position = at + carriedBy * (i / 20f);
            f.RunSteps(1);
        }
        ragdoll.Release(new Vector3(20f, 0f, 10f));
        f.RunSteps(25);
        return ragdoll.bodies.Select(b => b.transform.position - ragdoll.transform.position).ToArray();
    }

    /// <summary>
    /// Where the held figure was carried before it fell must not change how it falls. It falls through the air
    /// (held 3 m up), where only its joints act, so the two falls can be compared closely.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(-3f, 5f)]
    public void AFigureCarriedWhileHeldFallsAsOneReleasedWhereItStood(float x, float z)
    {
        var up = new Vector3(0f, 3f, 0f);
        var stood = FallFrom(up, Vector3.Zero);
        var carried = FallFrom(up, new Vector3(x, 0f, z));

        // The carried figure falls at other world coordinates, where floats round differently,
        // hence a small tolerance instead of equality.
        for (var i = 0; i < stood.Length; i++)
            Assert.True(Vector3.Distance(stood[i], carried[i]) < 1e-3f, $"bone {i}: {carried[i]} against {stood[i]}");
    }

    /// <summary>A bone bent past its limit while held is pulled back within the swing about its first pose.</summary>
    [Fact]
    public void TheSwingLimitIsAboutTheFirstPoseNotThePoseAtRelease()
    {
        var ragdoll = Figure(new Vector3(0f, 0.5f, 0f));
        var pelvis = ragdoll.transform.Find("pelvis")!;
        var thigh = ragdoll.transform.Find("pelvis/thigh")!;
        _f.RunSteps(5);
        thigh.localRotation = Quat.Euler(110f, 0f, 0f);
        _f.RunSteps(5);

        ragdoll.Release();
        _f.RunSteps(30);

        // Turns the thigh's rest direction, straight down, into the pelvis's space. The bones were
        // built unrotated, so the angle to straight down is the swing away from the first pose,
        // and a twist about the thigh's own length does not count.
        var bend = Vector3.Transform(-Vector3.UnitY, Quaternion.Inverse(pelvis.rotation) * thigh.rotation);
        // Rounding can push the dot product just past 1, where Acos gives NaN, so it is clamped
        // first.
        var degrees = MathF.Acos(Math.Clamp(Vector3.Dot(bend, -Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(degrees < 70f, $"the thigh stays bent {degrees} degrees from its first pose (limit 60)");
    }

    private sealed class TriggerCount : MonoBehaviour
    {
        public int enters;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
    }

    [Fact]
    public void HeldBonesMeetNothingUntilTheFigureIsReleased()
    {
        var ragdoll = Figure(Vector3.Zero);
        // The zone spans y from 0 to 2 and one unit to each side, so the whole standing figure is
        // inside it from the start. Zero enters therefore means the held bones are not seen, not
        // that they are out of reach.
        var zone = PhysicsFixture.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).AddComponent<TriggerCount>();
        _f.RunSteps(10);
        Assert.Equal(0, zone.enters);

        ragdoll.Release();
        _f.RunSteps(2);

        // Each bone carries one collider, so every body must enter exactly once.
        Assert.Equal(ragdoll.bodies.Count, zone.enters);
    }

    private (int bodies, int constraints) SimulationSize => _f.World.GetSystem<PhysicsSystem>().SimulationSize;

    /// <summary>
    /// Let go, picked up again and put back in its first pose, the figure falls as it did the first time: its
    /// kept joints take hold afresh, without the pull of the first fall's impulses.
    /// </summary>
    [Fact]
    public void AFigureLetGoAgainFallsAsItDidTheFirstTime()
    {
        static Vector3[] Fall(Ragdoll ragdoll, PhysicsFixture f)
        {
            ragdoll.Release(new Vector3(20f, 0f, 10f));
            f.RunSteps(25);
            return ragdoll.bodies.Select(b => b.transform.position - ragdoll.transform.position).ToArray();
        }

        var ragdoll = Figure(new Vector3(0f, 3f, 0f));
        var bones = ragdoll.bodies.Select(b => b.transform).ToArray();
        // ToArray copies the local poses now, before the fall; read later, they would be the
        // fallen ones.
        var pose = bones.Select(b => (b.localPosition, b.localRotation)).ToArray();
        _f.RunSteps(5);
        var first = Fall(ragdoll, _f);

        // Hold comes before the pose is written back, so that the bones follow their transforms
        // again. The poses are local, so the order of the loop does not matter.
        ragdoll.Hold();
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].localPosition = pose[i].localPosition;
            bones[i].localRotation = pose[i].localRotation;
        }
        _f.RunSteps(5);
        var again = Fall(ragdoll, _f);

        for (var i = 0; i < first.Length; i++)
            Assert.True(Vector3.Distance(first[i], again[i]) < 1e-3f, $"bone {i}: {again[i]} against {first[i]}");
    }

    public enum Ending { Destroyed, Deactivated }

    /// <summary>Whatever state the figure was in, taking it away leaves no body, shape or joint of it in the simulation.</summary>
    [Theory]
    [InlineData(0, Ending.Destroyed)]
    [InlineData(1, Ending.Destroyed)]
    [InlineData(2, Ending.Destroyed)]
    [InlineData(0, Ending.Deactivated)]
    [InlineData(1, Ending.Deactivated)]
    [InlineData(2, Ending.Deactivated)]
    public void AFigureTakenAwayLeavesNothingInTheSimulation(int releases, Ending ending)
    {
        // The ground is made and stepped before measuring, so it is part of the baseline, and
        // Figure is told not to add a second one.
        Ground();
        _f.RunSteps(1);
        var before = SimulationSize;
        var ragdoll = Figure(Vector3.Zero, ground: false);
        _f.RunSteps(5);
        for (var i = 0; i < releases; i++)
        {
            // With two releases the figure falls, is held for two steps and falls again. With none
            // the loop is skipped and it is taken away while still held.
            if (i > 0) ragdoll.Hold();
            _f.RunSteps(2);
            ragdoll.Release();
            _f.RunSteps(30);
        }

        if (ending == Ending.Destroyed) EngineObject.Destroy(ragdoll.gameObject);
        else ragdoll.gameObject.SetActive(false);
        _f.RunSteps(2);

        Assert.Equal(before, SimulationSize);
        if (ending == Ending.Destroyed) return;
        // Back in the world it is built again: still held if it never fell, and it comes down once let go.
        ragdoll.gameObject.SetActive(true);
        _f.RunSteps(5);
        Assert.All(ragdoll.bodies, b => Assert.Equal(releases == 0, b.isKinematic));
        // In the rows with releases the figure is already loose here, so this also calls Release a
        // second time without a Hold between.
        ragdoll.Release();
        _f.RunSteps(100);
        Assert.All(ragdoll.bodies, b => Assert.True(b.transform.position.Y < 0.6f, $"{b.name} did not come down"));
    }

    /// <summary>Let go and held again before the next step, the figure stays out of the simulation until it is let go for good.</summary>
    [Fact]
    public void AFigureHeldAgainBeforeItEntersStaysOut()
    {
        var ragdoll = Figure(Vector3.Zero);
        var zone = PhysicsFixture.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).AddComponent<TriggerCount>();
        _f.RunSteps(5);

        ragdoll.Release();
        ragdoll.Hold();
        _f.RunSteps(20);

        Assert.All(ragdoll.bodies, b => Assert.True(b.isKinematic));
        Assert.Equal(0, zone.enters);
        ragdoll.Release();
        _f.RunSteps(100);
        // Still one enter per body: the release that was taken back must not have left a count
        // behind.
        Assert.Equal(ragdoll.bodies.Count, zone.enters);
        Assert.All(ragdoll.bodies, b => Assert.True(b.transform.position.Y < 0.6f, $"{b.name} did not come down"));
    }
}
