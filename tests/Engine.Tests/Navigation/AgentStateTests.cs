/*
 * Checks what happens to an agent when something interferes with it: disabling, moving its
 * transform, stopping, resetting or warping. The constructor bakes a map with one wall before any
 * agent is placed, and xUnit creates a new instance for each test, so no state is shared between
 * them. Most tests let the agent walk briefly, interfere, run on and compare positions.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class AgentStateTests : IDisposable
{
    private readonly NavScene _scene = new();

    public AgentStateTests()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        // The wall spans X from -4 to 4 at Z = 0, so a trip across the middle must go round an
        // end, while the lanes at X or Z = ±6 are free.
        _scene.Box(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
        _scene.Bake();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void DisabledAgentKeepsItsPlace()
    {
        var agent = _scene.Agent(new Vector3(0f, 0f, -3f));
        agent.SetDestination(new Vector3(0f, 0f, 3f));
        _scene.Run.Seconds(0.5f);

        agent.enabled = false;
        var stoppedAt = agent.transform.position;
        _scene.Run.Seconds(1f);

        Assert.Equal(stoppedAt, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // A disabled agent refuses a destination and returns false.
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
    }

    [Fact]
    public void MoveWhileDisabledIsKeptAndTheAgentResumesFromThere()
    {
        var goal = new Vector3(0f, 0f, 3f);
        var agent = _scene.Agent(new Vector3(0f, 0f, -3f), stoppingDistance: 0.3f);
        agent.SetDestination(goal);
        _scene.Run.Seconds(0.5f);
        agent.enabled = false;

        var movedTo = new Vector3(-7f, 0f, -6f);
        agent.transform.position = movedTo;
        // Time passes while the agent is disabled to show that it does not write its old position
        // back over the move.
        _scene.Run.Seconds(0.5f);
        Assert.Equal(movedTo, agent.transform.position);

        agent.enabled = true;
        // Checked before any frame runs, so enabling itself must have planned again. The straight
        // line crosses Z = 0 near X = -2.3, inside the wall, hence the longer path.
        Assert.True(agent.remainingDistance > NavScene.Flat(movedTo, goal), "re-planned from the new place, round the wall");
        _scene.UntilArrived(agent);
        Assert.True(NavScene.Flat(agent.transform.position, goal) < 0.3f);
    }

    [Fact]
    public void TransformMovedWhileWalkingIsKept()
    {
        var goal = new Vector3(6f, 0f, -6f);
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));
        agent.SetDestination(goal);
        _scene.Run.Seconds(0.3f);

        // The new place is on the far side of the wall. The 5.9 below leaves room for the one step
        // the agent may take in that frame.
        agent.transform.position = new Vector3(-6f, 0f, 6f);
        _scene.Run.Frame();

        Assert.True(agent.transform.position.Z > 5.9f, "the agent carries on from where it was put");
        _scene.UntilArrived(agent);
        Assert.True(NavScene.Flat(agent.transform.position, goal) < 0.01f);
    }

    [Fact]
    public void TransformPushedIntoAWallIsPutBackOnWalkableGround()
    {
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(-6f, 0f, 6f));
        _scene.Run.Seconds(0.3f);

        // This is the centre of the wall and one unit above the ground, so the agent has to be
        // corrected both sideways and in height.
        agent.transform.position = new Vector3(0f, 1f, 0f);
        _scene.Run.Frame();

        var p = agent.transform.position;
        Assert.True(MathF.Abs(p.Z) >= 0.5f, $"agent left in the wall at {p}");
        Assert.Equal(0f, p.Y);
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void StoppedAgentHoldsAndKeepsItsPath()
    {
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(6f, 0f, -6f));
        _scene.Run.Seconds(0.3f);

        agent.isStopped = true;
        // One frame passes before the position is noted, so the check covers only the time after
        // the stop has taken effect.
        _scene.Run.Frame();
        var at = agent.transform.position;
        _scene.Run.Seconds(0.5f);

        Assert.Equal(at, agent.transform.position);
        // Stopping keeps the path, so clearing isStopped is enough to carry on without a new
        // SetDestination.
        Assert.True(agent.hasPath);
        agent.isStopped = false;
        _scene.UntilArrived(agent);
    }

    [Fact]
    public void ResetPathStopsTheAgent()
    {
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(6f, 0f, -6f));
        _scene.Run.Seconds(0.3f);

        agent.ResetPath();
        _scene.Run.Frame();
        var at = agent.transform.position;
        _scene.Run.Seconds(0.5f);

        Assert.Equal(at, agent.transform.position);
        Assert.False(agent.hasPath);
        // Zero is also what an agent at its goal reports, so hasPath is needed to tell the two
        // apart.
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void WarpPutsTheAgentOnTheGroundAndKeepsTheDestination()
    {
        var goal = new Vector3(6f, 0f, 6f);
        var agent = _scene.Agent(new Vector3(-6f, 0f, -6f));
        agent.SetDestination(goal);

        // The target hangs 3 above the ground: X and Z are kept and Y drops to 0. The remaining
        // distance, about 1.41, must be right at once, without a frame.
        Assert.True(agent.Warp(new Vector3(5f, 3f, 5f)));

        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 5f), agent.transform.position) < 0.01f);
        Assert.InRange(agent.remainingDistance, NavScene.Flat(agent.transform.position, goal) - 0.02f, NavScene.Flat(agent.transform.position, goal) + 0.02f);
    }
}
