/*
 * Checks how rigid bodies respond to forces, gravity, transform changes and kinematic moves. Each
 * test creates a body in the fixture's world, runs whole physics steps of 0.02 s and compares
 * velocity or position with hand-worked values. Fifty steps therefore make one second.
 * FloatingBall supplies a body without gravity, so that only the test's own action changes its
 * motion.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Rigidbody FloatingBall(float mass = 1f)
    {
        var body = PhysicsFixture.Ball("ball", Vector3.Zero, 0.5f).AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = mass;
        return body;
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAsNamed(ForceMode mode, float expectedSpeed)
    {
        // With mass 2 and a push of 10 over one 0.02 s step, Force gives 10 / 2 * 0.02 = 0.1 and
        // Acceleration 10 * 0.02 = 0.2. Impulse gives 10 / 2 = 5, and VelocityChange gives 10
        // whatever the mass.
        var body = FloatingBall(mass: 2f);
        _f.RunToStep(1);

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        _f.RunSteps(1);

        Assert.Equal(expectedSpeed, body.velocity.X, 3);
    }

    [Theory]
    [InlineData(true, -9.81f)]
    [InlineData(false, 0f)]
    public void GravityPullsBodiesThatUseIt(bool useGravity, float expectedVelocityY)
    {
        var body = PhysicsFixture.Ball("ball", new Vector3(0f, 100f, 0f), 0.5f).AddComponent<Rigidbody>();
        body.useGravity = useGravity;

        _f.RunSteps(50);

        // The simulation starts pulling a new body one step late.
        Assert.InRange(body.velocity.Y, expectedVelocityY - 0.01f, expectedVelocityY * 0.98f + 0.01f);
        // One second of falling covers 9.81 / 2, about 4.9, so the ball is near 95.1, compared in
        // whole units.
        Assert.Equal(100f + expectedVelocityY / 2f, body.transform.position.Y, 0);
    }

    [Fact]
    public void ChangedGravityApplies()
    {
        // The full name is needed because a bare Physics would resolve to this test's own
        // namespace.
        SlayerCamp.Engine.Dynamics.Physics.gravity = new Vector3(0f, 0f, 5f);
        var body = PhysicsFixture.Ball("ball", Vector3.Zero, 0.5f).AddComponent<Rigidbody>();

        _f.RunSteps(50);

        Assert.Equal(new Vector3(0f, 0f, 5f), SlayerCamp.Engine.Dynamics.Physics.gravity);
        // The lower bound allows for the late first step: 49 * 0.02 * 5 = 4.9.
        Assert.InRange(body.velocity.Z, 4.89f, 5.01f);
    }

    [Fact]
    public void MovedTransformTeleportsADynamicBody()
    {
        var body = FloatingBall();
        body.velocity = new Vector3(1f, 0f, 0f);
        _f.RunSteps(2);

        body.transform.position = new Vector3(10f, 0f, 0f);
        _f.RunSteps(1);

        // The body continues from its new place with its old velocity: 10 + 1 * 0.02 = 10.02.
        Assert.Equal(10.02f, body.transform.position.X, 3);
        Assert.Equal(1f, body.velocity.X, 3);
    }

    [Fact]
    public void MovePositionTakesEffectAtTheNextStep()
    {
        var go = PhysicsFixture.Ball("lift", Vector3.Zero, 0.5f);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        _f.RunToStep(1);

        body.MovePosition(new Vector3(0f, 2f, 0f));
        body.MoveRotation(Quat.Euler(0f, 90f, 0f));
        // The request only waits for the step, so the transform must not have moved yet.
        Assert.Equal(Vector3.Zero, go.transform.position);
        _f.RunSteps(1);

        Assert.Equal(new Vector3(0f, 2f, 0f), go.transform.position);
        // A yaw of 90 degrees turns forward onto +X; the small tolerance absorbs rounding in the
        // rotation.
        Assert.True(Vector3.Distance(go.transform.forward, Vector3.UnitX) < 1e-4f);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.position);
    }

    [Fact]
    public void BadMassFallsBackToOne()
    {
        var body = FloatingBall();

        body.mass = -3f;

        Assert.Equal(1f, body.mass);
        // The message must contain the rejected value, so that the log shows what was assigned.
        Assert.Contains(_f.World.Log.Recent(), e => e.Message.Contains("Mass -3", StringComparison.Ordinal));
    }
}
