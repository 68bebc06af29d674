/*
 * Builds small navigation worlds for tests on top of a headless host. Ground and Box add the
 * geometry, Bake turns it into a walkable mesh, and Agent places the walkers, so callers add
 * geometry before they bake. Run advances the frames, and disposing the scene disposes the host
 * behind it.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

/// <summary>A headless world with walkable ground, obstacles and agents, baked on demand.</summary>
internal sealed class NavScene : IDisposable
{
    private readonly HeadlessHost _host;

    public NavScene()
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public NavMeshSystem Navigation => World.GetSystem<NavMeshSystem>();

    public NavMeshSurface Ground(Vector3 center, Vector2 size)
    {
        var go = new GameObject("ground");
        go.transform.position = center;
        var surface = go.AddComponent<NavMeshSurface>();
        surface.size = size;
        return surface;
    }

    public NavMeshObstacle Box(Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("wall");
        // Only a yaw in degrees can be given, so a box turns about the vertical axis and stays
        // upright.
        go.transform.SetPositionAndRotation(center, Quat.Euler(0f, yaw, 0f));
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.size = size;
        return obstacle;
    }

    /// <summary>
    /// With the default stoppingDistance of 0 the agent walks right up to its target, and
    /// UntilArrived then accepts at most 0.001 of path left over.
    /// </summary>
    public NavMeshAgent Agent(Vector3 at, float stoppingDistance = 0f, float speed = 3.5f)
    {
        var go = new GameObject("agent");
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stoppingDistance;
        agent.speed = speed;
        return agent;
    }

    /// <summary>
    /// The assert makes a failed bake stop the test here rather than later, as an agent that does
    /// not arrive.
    /// </summary>
    public void Bake() => Assert.True(NavMesh.Bake());

    /// <summary>Runs until the agent stands still with its path done.</summary>
    public int UntilArrived(NavMeshAgent agent, int maxFrames = 1200) =>
        Run.Until(() => agent.hasPath && agent.velocity == Vector3.Zero && agent.remainingDistance <= agent.stoppingDistance + 1e-3f, maxFrames, "the agent to arrive");

    public static float Flat(Vector3 a, Vector3 b) => Vectors.FlatDistance(a, b);

    public void Dispose() => _host.Dispose();
}
