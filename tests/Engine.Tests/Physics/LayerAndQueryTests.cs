/*
 * Checks that layers decide which colliders touch each other, and which ones raycasts and sphere
 * overlaps return. The three constants are layer numbers for objects and for ignored pairs, and
 * LayerMask.GetMask turns them into the masks that the queries take. The contact test runs the
 * simulation and counts trigger messages. The query tests place shapes at known distances and
 * mostly ask without running a step.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class LayerAndQueryTests : IDisposable
{
    private const int Ground = 8;
    private const int Ghost = 9;
    private const int Other = 10;

    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class TriggerCount : MonoBehaviour
    {
        public int enters;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void IgnoredLayersNeitherBlockNorTrigger(bool ignore, bool expectContact)
    {
        SlayerCamp.Engine.Dynamics.Physics.IgnoreLayerCollision(Ghost, Ground, ignore);
        var ground = PhysicsFixture.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        ground.layer = Ground;
        var sensor = PhysicsFixture.Box("sensor", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        // The sensor shares the ground's layer, so the one ignored pair governs both blocking and
        // triggering for the ball.
        sensor.layer = Ground;
        var count = sensor.AddComponent<TriggerCount>();
        var ball = PhysicsFixture.Ball("ball", new Vector3(0f, 3f, 0f), 0.25f);
        ball.layer = Ghost;
        ball.AddComponent<Rigidbody>();

        // Two seconds is ample: the ball either passes the sensor and rests at 0.25 above the
        // ground, or falls through both and ends far below 0.
        _f.RunSteps(100);

        // The pair is queried in the opposite order from how it was set, because the setting must
        // hold both ways.
        Assert.Equal(ignore, SlayerCamp.Engine.Dynamics.Physics.GetIgnoreLayerCollision(Ground, Ghost));
        Assert.Equal(expectContact, ball.transform.position.Y > 0f);
        Assert.Equal(expectContact ? 1 : 0, count.enters);
    }

    [Fact]
    public void IgnoringOnePairLeavesTheOthers()
    {
        // Leaving out the third argument means the pair is to be ignored.
        SlayerCamp.Engine.Dynamics.Physics.IgnoreLayerCollision(Ghost, Ground);

        Assert.True(SlayerCamp.Engine.Dynamics.Physics.GetIgnoreLayerCollision(Ground, Ghost));
        Assert.False(SlayerCamp.Engine.Dynamics.Physics.GetIgnoreLayerCollision(Ghost, Other));
        Assert.False(SlayerCamp.Engine.Dynamics.Physics.GetIgnoreLayerCollision(Ground, Ground));
    }

    public static TheoryData<string, int, bool, string?> RayCases => new()
    {
        // A wall at z = 5 on layer Ground, a trigger at z = 3 on layer Other, a crate at z = 8 on layer Ghost.
        { "everything", LayerMask.Everything, true, "trigger" },
        { "without triggers", LayerMask.Everything, false, "wall" },
        { "only the crate's layer", LayerMask.GetMask(Ghost), true, "crate" },
        { "a layer nobody uses", LayerMask.GetMask(3), true, null },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastFindsTheNearestColliderOfTheMask(string what, int mask, bool triggers, string? expected)
    {
        PhysicsFixture.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f)).layer = Ground;
        PhysicsFixture.Ball("trigger", new Vector3(0f, 0f, 3f), 0.5f, trigger: true).layer = Other;
        PhysicsFixture.Box("crate", new Vector3(0f, 0f, 8f), Vector3.One).layer = Ghost;

        // Seen from the origin, the near faces are at 2.5 for the trigger, 4.5 for the wall and
        // 7.5 for the crate. Each mask or trigger setting removes the nearer ones, and the next in
        // line must be returned.
        var hit = SlayerCamp.Engine.Dynamics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, 20f, mask, triggers);

        // The collider is read only after a hit, and a miss becomes null to match the expected
        // value.
        Assert.Equal(expected, hit ? info.collider.name : null);
        if (expected == "wall")
        {
            Assert.Equal(4.5f, info.distance, 3);
            Assert.Equal(new Vector3(0f, 0f, 4.5f), info.point);
            Assert.Equal(-1f, info.normal.Z, 3);
        }
        // The text only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void RaycastStopsAtItsLength(float length, bool hits)
    {
        PhysicsFixture.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f));

        // The wall's near face is at 5 - 0.5 = 4.5, so 4.4 falls just short and 4.6 reaches it.
        Assert.Equal(hits, SlayerCamp.Engine.Dynamics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, length));
    }

    [Fact]
    public void RaycastSeesAColliderMovedSinceTheLastStep()
    {
        var wall = PhysicsFixture.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f));
        _f.RunSteps(1);
        // No step follows the move, so the query itself has to take the new place into account: 2
        // - 0.5 = 1.5.
        wall.transform.position = new Vector3(0f, 0f, 2f);

        Assert.True(SlayerCamp.Engine.Dynamics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(1.5f, hit.distance, 3);
    }

    [Fact]
    public void OverlapSphereListsTouchingCollidersOfTheMask()
    {
        PhysicsFixture.Box("near box", new Vector3(2f, 0f, 0f), Vector3.One).layer = Ground;
        PhysicsFixture.Ball("near ball", new Vector3(0f, 0f, 2.9f), 0.5f).layer = Ghost;
        PhysicsFixture.Box("far box", new Vector3(6f, 0f, 0f), Vector3.One).layer = Ground;
        // Its box corner is within reach of the sphere's bounds but not of the sphere.
        var corner = PhysicsFixture.Box("corner", new Vector3(2.4f, 2.4f, 0f), Vector3.One);
        // The nearest edge of this box is 1.9 away on both X and Y, inside the sphere's bounds of
        // 2.5, but the true distance is about 2.69.
        corner.layer = Ground;

        var all = SlayerCamp.Engine.Dynamics.Physics.OverlapSphere(Vector3.Zero, 2.5f);
        var ground = SlayerCamp.Engine.Dynamics.Physics.OverlapSphere(Vector3.Zero, 2.5f, LayerMask.GetMask(Ground));

        // The box reaches in to 1.5 and the ball to 2.9 - 0.5 = 2.4, both within 2.5. The
        // comparison includes the order of the results, here the order of creation.
        Assert.Equal(new[] { "near box", "near ball" }, all.Select(c => c.name));
        Assert.Equal(new[] { "near box" }, ground.Select(c => c.name));
    }
}
