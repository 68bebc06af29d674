/*
 * Checks collision blocking and the OnCollisionEnter messages that go with it. Tests attach a
 * CollisionLog to one or both objects, run physics steps of 0.02 s and then read who was reported,
 * how often and with what normal. Bolt makes a small, gravity-free projectile for the tests that
 * push a body along its own forward axis. The other tests let objects fall, or drive a body by
 * setting its velocity.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class CollisionLog : MonoBehaviour
    {
        /// <summary>
        /// Names are appended in order of arrival, so comparing the whole list checks both who was
        /// hit and how many times.
        /// </summary>
        public readonly List<string> hits = new();
        public Vector3 lastNormal;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            hits.Add(collision.gameObject.name);
            lastNormal = collision.normal;
        }
    }

    private static Rigidbody Bolt(Vector3 position, Quaternion rotation)
    {
        var bolt = PhysicsFixture.Ball("bolt", position, 0.1f);
        bolt.transform.rotation = rotation;
        var body = bolt.AddComponent<Rigidbody>();
        // Without gravity the bolt flies straight, and its speed comes only from the push the test
        // gives it.
        body.useGravity = false;
        return body;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.37f, false)]
    [InlineData(0.91f, false)]
    [InlineData(0.37f, true)]
    public void FastBoltStopsAtAThinWall(float startOffset, bool wallOnKinematicBody)
    {
        // 350 units per second covers 7 units per step; the wall is 0.5 thick, 20 units ahead.
        var wall = PhysicsFixture.Box("wall", new Vector3(0f, 0f, 20f), new Vector3(10f, 10f, 0.5f));
        // The last case repeats the 0.37 offset with a kinematic body on the wall, since the wall
        // must stop the bolt either way.
        if (wallOnKinematicBody) wall.AddComponent<Rigidbody>().isKinematic = true;
        var wallLog = wall.AddComponent<CollisionLog>();
        var bolt = Bolt(new Vector3(0f, 0f, startOffset), Quaternion.Identity);
        var log = bolt.gameObject.AddComponent<CollisionLog>();
        _f.RunToStep(1);
        // At 7 units per step, a bolt starting at 0 would be at 14 and then at 21, on either side
        // of the wall without ever being inside it. The other offsets, such as 14.37 to 21.37,
        // skip it as well, so checking positions only at step ends would miss the hit.
        bolt.AddRelativeForce(new Vector3(0f, 0f, 350f), ForceMode.VelocityChange);

        _f.RunSteps(25);

        Assert.True(bolt.transform.position.Z < 20f, $"bolt passed the wall: z = {bolt.transform.position.Z}");
        Assert.Equal(new[] { "wall" }, log.hits);
        Assert.Equal(new[] { "bolt" }, wallLog.hits);
    }

    [Fact]
    public void RelativeVelocityChangeFollowsTheBodysForwardAxis()
    {
        var bolt = Bolt(Vector3.Zero, Quat.Euler(0f, 90f, 0f));
        _f.RunToStep(1);

        bolt.AddRelativeForce(new Vector3(0f, 0f, 10f), ForceMode.VelocityChange);
        _f.RunSteps(1);

        // A yaw of 90 degrees points the body's forward axis along world +X, so the local Z push
        // must appear in X. One step then moves it 10 * 0.02 = 0.2.
        Assert.Equal(10f, bolt.velocity.X, 3);
        Assert.Equal(0f, bolt.velocity.Z, 3);
        Assert.Equal(0.2f, bolt.transform.position.X, 2);
    }

    [Fact]
    public void RestingBoxReportsItsLandingOnce()
    {
        PhysicsFixture.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var crate = PhysicsFixture.Box("crate", new Vector3(0f, 2f, 0f), Vector3.One);
        crate.AddComponent<Rigidbody>();
        var crateLog = crate.AddComponent<CollisionLog>();

        // The crate falls 1.5 units in about 28 steps and then rests for the remainder of the 150,
        // during which the lasting contact must not be reported again.
        _f.RunSteps(150);

        Assert.Equal(new[] { "ground" }, crateLog.hits);
        // The ground's top is at 0, so a crate one unit high rests with its centre at 0.5.
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);
        // The normal points from the other object towards the one receiving the message: up for
        // the crate here, but down for the ground in the test below.
        Assert.True(Vector3.Dot(crateLog.lastNormal, Vector3.UnitY) > 0.99f, $"normal {crateLog.lastNormal}");
    }

    [Fact]
    public void BothSidesHearTheContactAndATouchAfterSeparationIsNew()
    {
        var ground = PhysicsFixture.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var groundLog = ground.AddComponent<CollisionLog>();
        var ball = PhysicsFixture.Ball("ball", new Vector3(0f, 1f, 0f), 0.5f);
        var body = ball.AddComponent<Rigidbody>();
        _f.Run.Until(() => groundLog.hits.Count == 1, 200, "the first landing");

        // Thrown up at 5, the ball needs about one second, some 50 steps, to come down again.
        // After five steps it is still in the air, so the count must still be 1.
        body.velocity = new Vector3(0f, 5f, 0f);
        _f.RunSteps(5);
        Assert.Single(groundLog.hits);
        _f.Run.Until(() => groundLog.hits.Count == 2, 200, "the second landing");

        Assert.Equal(new[] { "ball", "ball" }, groundLog.hits);
        Assert.True(Vector3.Dot(groundLog.lastNormal, -Vector3.UnitY) > 0.99f, $"normal {groundLog.lastNormal}");
    }

    [Fact]
    public void StaticColliderMovedByItsTransformBlocksAtItsNewPlace()
    {
        var gate = PhysicsFixture.Box("gate", new Vector3(0f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
        // These steps let the simulation take in the gate at its first place, so the move has to
        // update a collider it already knows.
        _f.RunSteps(2);
        gate.transform.position = new Vector3(10f, -0.5f, 0f);
        var ball = PhysicsFixture.Ball("ball", new Vector3(10f, 2f, 0f), 0.5f);
        ball.AddComponent<Rigidbody>();

        _f.RunSteps(100);

        // A ball of radius 0.5 resting on the gate's top at 0 has its centre at 0.5; had the gate
        // stayed behind, the ball would have fallen on past it.
        Assert.Equal(0.5f, ball.transform.position.Y, 1);
    }

    [Fact]
    public void FrozenRotationKeepsACharacterUpright()
    {
        PhysicsFixture.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var character = new GameObject("character");
        character.transform.position = new Vector3(0f, 1.2f, 0f);
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 1f, 0f);
        var body = character.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        // A push at the top would topple a free body.
        PhysicsFixture.Box("post", new Vector3(0.6f, 1.8f, 0f), new Vector3(0.2f, 0.2f, 0.2f));

        for (var i = 0; i < 50; i++)
        {
            // X is set again before each step because the post takes the speed away. Y is carried
            // over so that gravity and the ground still act.
            body.velocity = new Vector3(2f, body.velocity.Y, 0f);
            _f.RunSteps(1);
        }

        // A dot product of 0.999 allows a lean of about 2.5 degrees.
        Assert.True(Vector3.Dot(character.transform.up, Vector3.UnitY) > 0.999f, $"up is {character.transform.up}");
    }
}
