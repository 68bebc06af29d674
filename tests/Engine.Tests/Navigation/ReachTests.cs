/*
 * Checks where agents end up when their destination cannot be reached or is not walkable, and how
 * far SamplePosition searches. Each test lays out and bakes its own ground in the scene, because
 * the layouts differ. The walking tests then set a destination, run until the agent has arrived
 * and compare its position with one worked out from the geometry. Those expected points lie about
 * 0.5, the agent's radius, away from ground edges and wall faces.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class ReachTests : IDisposable
{
    private readonly NavScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void UnreachableDestinationLeadsToTheNearestReachablePoint()
    {
        // Two islands with water between: x in [-10, -2] and [2, 10].
        _scene.Ground(new Vector3(-6f, 0f, 0f), new Vector2(8f, 20f));
        _scene.Ground(new Vector3(6f, 0f, 0f), new Vector2(8f, 20f));
        _scene.Bake();
        var agent = _scene.Agent(new Vector3(-8f, 0f, -5f));

        // The call succeeds although the goal is on the other island; the partial status tells the
        // caller that the path stops short. No frame runs in between, so the status must be known
        // when SetDestination returns.
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 4f)));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        _scene.UntilArrived(agent);

        var at = agent.transform.position;
        // The island's edge kept back by the agent's radius, level with the destination.
        Assert.InRange(at.X, -3f, -2.4f);
        // Zero decimals compares rounded values, so a Z from 3.5 to 4.5 passes.
        Assert.Equal(4f, at.Z, 0);
    }

    [Fact]
    public void DestinationInsideAClosedRoomEndsOutsideItsNearestWall()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        // The four walls overlap at their corners and enclose x and z from 2.25 to 5.75, leaving
        // no gap to walk through.
        _scene.Box(new Vector3(4f, 1f, 2f), new Vector3(4f, 2f, 0.5f));
        _scene.Box(new Vector3(4f, 1f, 6f), new Vector3(4f, 2f, 0.5f));
        _scene.Box(new Vector3(2f, 1f, 4f), new Vector3(0.5f, 2f, 4f));
        _scene.Box(new Vector3(6f, 1f, 4f), new Vector3(0.5f, 2f, 4f));
        _scene.Bake();
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));

        // At z = 3 the goal is closest to the wall at z = 2. That wall's outer face is at 1.75,
        // and less the radius of 0.5 the agent should stop near z = 1.25.
        agent.SetDestination(new Vector3(4f, 0f, 3f));
        _scene.UntilArrived(agent);

        var at = agent.transform.position;
        Assert.Equal(4f, at.X, 0);
        Assert.InRange(at.Z, 0.9f, 1.5f);
    }

    /// <summary>
    /// Pairs of requested point and expected stop. The ground ends at 10, so 30 becomes 9.5. The
    /// second case also asks for a height of 5, which must not affect the result. The third lies
    /// inside the wall, nearer its +Z face at 0.25, and comes out at 0.25 + 0.5 = 0.75.
    /// </summary>
    public static TheoryData<Vector3, Vector3> OffTheGround => new()
    {
        { new Vector3(30f, 0f, 0f), new Vector3(9.5f, 0f, 0f) },
        { new Vector3(-3f, 5f, -40f), new Vector3(-3f, 0f, -9.5f) },
        { new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(OffTheGround))]
    public void DestinationOffTheWalkableGroundIsClampedToTheNearestWalkablePoint(Vector3 asked, Vector3 expected)
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        _scene.Box(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 0.5f));
        _scene.Bake();
        var agent = _scene.Agent(new Vector3(0f, 0f, 6f));

        agent.SetDestination(asked);
        _scene.UntilArrived(agent);

        Assert.True(NavScene.Flat(agent.transform.position, expected) < 0.3f, $"ended at {agent.transform.position}");
        // destination keeps the point that was asked for; the clamping shows only in where the
        // agent stops.
        Assert.Equal(asked, agent.destination);
    }

    /// <summary>
    /// The points are at height 0 while the ground is at 2, so a reach of 0.1 succeeds only if the
    /// height difference is not counted. From x = 12 the walkable edge at 9.5 is 2.5 away: 1 is too
    /// short and 3 is enough. From the box's centre the way out is 0.5 + 0.5 = 1, between the two
    /// reaches tried.
    /// </summary>
    public static TheoryData<Vector3, float, bool> Samples => new()
    {
        { new Vector3(1f, 0f, 1f), 0.1f, true },
        { new Vector3(12f, 0f, 0f), 1f, false },
        { new Vector3(12f, 0f, 0f), 3f, true },
        { new Vector3(0f, 0f, 0f), 0.5f, false },
        { new Vector3(0f, 0f, 0f), 1.5f, true },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePositionFindsWalkableGroundWithinReach(Vector3 point, float maxDistance, bool found)
    {
        _scene.Ground(new Vector3(0f, 2f, 0f), new Vector2(20f, 20f));
        _scene.Box(new Vector3(0f, 3f, 0f), new Vector3(1f, 2f, 1f));
        _scene.Bake();

        Assert.Equal(found, NavMesh.SamplePosition(point, out var hit, maxDistance));
        // The remaining checks read the hit, which is only meaningful when a point was found.
        if (!found) return;
        Assert.Equal(2f, hit.position.Y);
        Assert.True(hit.distance <= maxDistance);
    }
}
