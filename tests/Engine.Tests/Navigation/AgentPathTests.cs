/*
 * Checks planned paths and the agents that follow them. Each test lays out ground and boxes in a
 * NavScene, bakes, and only then asks for a path or places an agent. Path tests look at corners
 * and length; agent tests advance the scene's Run and watch position, velocity and
 * remainingDistance. SearchCount shows whether a route needed a search or was found without one.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class AgentPathTests : IDisposable
{
    private readonly NavScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // An L of two walls between start and goal: the way round leads past the end of the long arm.
    private void LShapedWall()
    {
        // Boxes are given by centre and size: the long arm spans X from -7 to 5 at Z = 0, and the
        // short arm Z from -6 to 0 at X = -7. That leaves X = 5 as the open end.
        _scene.Ground(Vector3.Zero, new Vector2(24f, 24f));
        _scene.Box(new Vector3(-1f, 1f, 0f), new Vector3(12f, 2f, 0.5f));
        _scene.Box(new Vector3(-7f, 1f, -3f), new Vector3(0.5f, 2f, 6f));
        _scene.Bake();
    }

    /// <summary>
    /// The 6.25 is half the long arm plus half the short arm's thickness, so the outer corner at X
    /// = -7.25 counts as wall.
    /// </summary>
    private static bool InsideWalls(Vector3 p) =>
        (MathF.Abs(p.X + 1f) < 6.25f && MathF.Abs(p.Z) < 0.25f) || (MathF.Abs(p.X + 7f) < 0.25f && MathF.Abs(p.Z + 3f) < 3f);

    [Fact]
    public void WalksAroundAnLShapedWallAndStopsWithinStoppingDistance()
    {
        LShapedWall();
        var agent = _scene.Agent(new Vector3(-2f, 0f, -3f), stoppingDistance: 0.5f);
        var goal = new Vector3(-2f, 0f, 3f);
        Assert.True(agent.SetDestination(goal));

        var passedWallEnd = false;
        // The condition also carries the checks made on the way, so a shortcut through a wall
        // fails at the place where it happens. Being close is not enough to finish: the velocity
        // must be zero too.
        _scene.Run.Until(() =>
        {
            var p = agent.transform.position;
            Assert.False(InsideWalls(p), $"agent inside a wall at {p}");
            Assert.Equal(0f, p.Y, 3);
            passedWallEnd |= p.X > 5f;
            return agent.remainingDistance < agent.stoppingDistance && agent.velocity == Vector3.Zero;
        }, 1200, "the agent to stop");

        Assert.True(passedWallEnd, "the agent should go round the open end of the wall");
        var left = NavScene.Flat(agent.transform.position, goal);
        // The lower bound matters as well: an agent that ignored its stopping distance and walked
        // on to the goal would end below 0.4.
        Assert.InRange(left, 0.4f, 0.5f);
        Assert.True(agent.remainingDistance < agent.stoppingDistance);
    }

    [Fact]
    public void RemainingDistanceFollowsThePathAroundTheWall()
    {
        LShapedWall();
        var start = new Vector3(-2f, 0f, -3f);
        var goal = new Vector3(-2f, 0f, 3f);
        var agent = _scene.Agent(start);
        agent.SetDestination(goal);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(start, goal, path));

        // No frame has run since SetDestination, so the path must already be planned when that
        // call returns.
        Assert.Equal(path.length, agent.remainingDistance, 2);
        // The straight line is 6 long, so the route has to be longer than 14.
        Assert.True(agent.remainingDistance > NavScene.Flat(start, goal) + 8f, "the way round is much longer than the straight line");

        _scene.Run.Seconds(1f);
        var walked = agent.transform.position;
        // A fresh path from the place reached gives a second measure of the distance left,
        // independent of the agent's own path.
        NavMesh.CalculatePath(walked, goal, path);
        Assert.InRange(agent.remainingDistance, path.length - 0.3f, path.length + 0.3f);
        Assert.True(agent.remainingDistance > NavScene.Flat(walked, goal));

        _scene.UntilArrived(agent);
        Assert.Equal(0f, agent.remainingDistance, 3);
    }

    [Fact]
    public void OpenGroundGivesAStraightPath()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        _scene.Box(new Vector3(6f, 1f, 6f), Vector3.One);
        _scene.Bake();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(7f, 0f, 3f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // Two corners are just start and goal. The box stands off the line, so the direct way is
        // clear and the search count stays at zero.
        Assert.Equal(2, path.corners.Count);
        Assert.Equal(0, _scene.Navigation.SearchCount);
    }

    [Fact]
    public void PathAroundAWallHasFewCornersAndNearlyTheShortestLength()
    {
        _scene.Ground(Vector3.Zero, new Vector2(30f, 30f));
        _scene.Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 0.5f));
        _scene.Bake();
        var path = new NavMeshPath();

        NavMesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f), path);

        // Start, goal and one or two points around the wall's end.
        Assert.InRange(path.corners.Count, 3, 4);
        // Round the wall's end, keeping the agent's radius from it, the shortest way is about 12.9 long;
        // half-unit cells may add a few percent.
        Assert.InRange(path.length, 12.8f, 14f);
    }

    [Fact]
    public void AgentFacesWhereItWalks()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        _scene.Bake();
        var agent = _scene.Agent(new Vector3(-8f, 0f, 0f));
        // Turning has to be finished within the one second that runs below, while the goal is far
        // enough away for the agent to be still at full speed.
        agent.angularSpeed = 360f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));

        _scene.Run.Seconds(1f);

        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(agent.speed, agent.velocity.Length(), 2);
    }

    [Fact]
    public void SameCellReusesThePathAndAnotherCellSearchesAgain()
    {
        _scene.Ground(Vector3.Zero, new Vector2(30f, 30f));
        _scene.Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 0.5f));
        _scene.Bake();
        var agent = _scene.Agent(new Vector3(0f, 0f, -3f));
        var system = _scene.Navigation;

        agent.SetDestination(new Vector3(0.1f, 0f, 3.1f));
        var before = agent.remainingDistance;
        Assert.Equal(1, system.SearchCount);

        // This goal shares a cell with the previous one, so no new search runs, but the last
        // corner and the remaining distance must still move to the exact new point.
        agent.SetDestination(new Vector3(0.2f, 0f, 3.2f));
        Assert.Equal(1, system.SearchCount);
        Assert.NotEqual(before, agent.remainingDistance);
        Assert.Equal(new Vector3(0.2f, 0f, 3.2f), agent.pathCorners[^1]);

        agent.SetDestination(new Vector3(1.5f, 0f, 3.5f));
        Assert.Equal(2, system.SearchCount);
    }
}
