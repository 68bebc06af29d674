/*
 * Checks that navigation agents keep clear of each other and of walls, and that their movement is
 * repeatable. The constructor bakes one ground with a wall at z = 6, which the first two tests
 * use: they place agents, set destinations, advance the scene and then measure positions. The
 * repeatability test builds a separate scene for each walk and compares the end positions.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class CrowdTests : IDisposable
{
    private readonly NavScene _scene = new();

    public CrowdTests()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        _scene.Box(new Vector3(0f, 1f, 6f), new Vector3(8f, 2f, 0.5f));
        _scene.Bake();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TwoAgentsCrossingHeadOnKeepApartAndBothArrive()
    {
        var a = _scene.Agent(new Vector3(-6f, 0f, 0f));
        var b = _scene.Agent(new Vector3(6f, 0f, 0f));
        a.SetDestination(new Vector3(6f, 0f, 0f));
        b.SetDestination(new Vector3(-6f, 0f, 0f));
        var closest = float.MaxValue;

        // The condition also samples the gap each time it is polled, so closest covers the
        // approach and the passing, not just the end positions.
        _scene.Run.Until(() =>
        {
            closest = MathF.Min(closest, NavScene.Flat(a.transform.position, b.transform.position));
            return a.remainingDistance == 0f && b.remainingDistance == 0f;
        }, 600, "both agents to arrive");

        Assert.True(closest >= 0.95f, $"agents came within {closest}");

    }

    [Fact]
    public void CrowdSentToOnePointByAWallSpreadsWithoutEnteringIt()
    {
        var agents = Enumerable.Range(0, 8).Select(i => _scene.Agent(new Vector3(-6f + i * 1.5f, 0f, -6f))).ToList();
        // The shared target lies 0.55 in front of the wall's near face at z = 5.75, so eight
        // agents compete for the room beside it.
        foreach (var agent in agents) agent.SetDestination(new Vector3(0f, 0f, 5.2f));

        _scene.Run.Seconds(8f);

        for (var i = 0; i < agents.Count; i++)
        {
            var p = agents[i].transform.position;
            // The wall's faces are 0.25 from its middle; agents keep most of their radius from them.
            Assert.False(MathF.Abs(p.X) < 4.45f && MathF.Abs(p.Z - 6f) < 0.45f, $"agent {i} against the wall at {p}");
            // Starting at i + 1 compares each pair once and never an agent with itself.
            for (var j = i + 1; j < agents.Count; j++)
            {
                Assert.True(NavScene.Flat(p, agents[j].transform.position) > 0.8f, $"agents {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void SameStartGivesTheSameWalk()
    {
        static List<Vector3> Walk()
        {
            using var scene = new NavScene();
            scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
            scene.Box(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
            scene.Bake();
            var agents = Enumerable.Range(0, 6).Select(i => scene.Agent(new Vector3(-5f + 2f * i, 0f, -5f))).ToList();
            // Start and target X are mirrored, for example -5 to 5 for agent 0, so the routes
            // cross near the wall.
            for (var i = 0; i < agents.Count; i++) agents[i].SetDestination(new Vector3(5f - 2f * i, 0f, 5f));
            scene.Run.Seconds(4f);
            // ToList reads the positions before the using declaration disposes the scene.
            return agents.Select(a => a.transform.position).ToList();
        }

        Assert.Equal(Walk(), Walk());
    }
}
