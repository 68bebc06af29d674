/*
 * Checks which ground a bake leaves walkable. Each test sets up surfaces and obstacles, bakes, and
 * then probes single points through Walkable or plans a path across the result. Scales, shapes and
 * active states are set before the bake, since that is when they are read.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class BakeTests : IDisposable
{
    private readonly NavScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// SamplePosition can answer with a nearby point, so the tiny range and distance limit the
    /// answer to p itself.
    /// </summary>
    private bool Walkable(Vector3 p) => NavMesh.SamplePosition(p, out var hit, 0.01f) && hit.distance < 0.01f;

    [Fact]
    public void RotatedAndScaledBoxBlocksItsTurnedFootprint()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        var wall = _scene.Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.25f), yaw: 45f);
        // Only the scale makes the wall 8 long. A bake that ignored it would leave both blocked
        // points below open, as they lie 2.8 from the centre.
        wall.transform.localScale = new Vector3(8f, 1f, 1f);
        _scene.Bake();

        // The wall runs from (-2.8, 2.8) to (2.8, -2.8) after the 45° turn (left-handed: +Y turns +Z towards +X).
        Assert.False(Walkable(new Vector3(2f, 0f, -2f)));
        Assert.False(Walkable(new Vector3(-2f, 0f, 2f)));
        Assert.True(Walkable(new Vector3(2f, 0f, 2f)));
        Assert.True(Walkable(new Vector3(-2f, 0f, -2f)));
    }

    [Fact]
    public void CylinderObstacleBlocksItsCircleAndClearance()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        var pillar = _scene.Box(new Vector3(3f, 1f, 3f), Vector3.One);
        pillar.shape = NavMeshObstacleShape.Capsule;
        pillar.radius = 1f;
        _scene.Bake();

        // This point is 1.3 from the centre, outside the radius of 1 but within the clearance; the
        // next one is 2 away and free.
        Assert.False(Walkable(new Vector3(3f, 0f, 4.3f)));
        Assert.True(Walkable(new Vector3(3f, 0f, 5f)));
    }

    [Fact]
    public void ObstaclesAboveHeadOrOnlyOnTheGroundDoNotBlock()
    {
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        // This box spans heights 3.5 to 4.5, over the agent's head. The next spans -1 to 0, so its
        // top is level with the ground.
        _scene.Box(new Vector3(-4f, 4f, 0f), new Vector3(2f, 1f, 2f));
        _scene.Box(new Vector3(4f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
        _scene.Bake();

        Assert.True(Walkable(new Vector3(-4f, 0f, 0f)));
        Assert.True(Walkable(new Vector3(4f, 0f, 0f)));
    }

    [Fact]
    public void TouchingSurfacesUnionIntoOneWalkableArea()
    {
        // The two surfaces meet only along X = 0, from Z = -2 to 2, and the path has to cross that
        // seam.
        _scene.Ground(new Vector3(-5f, 0f, 0f), new Vector2(10f, 4f));
        _scene.Ground(new Vector3(2f, 0f, 5f), new Vector2(4f, 14f));
        _scene.Bake();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, 0f), new Vector3(2f, 0f, 10f), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void InactiveObstaclesAndNoGroundAreHandled()
    {
        // With no ground the bake reports false, and later queries must fail quietly too.
        Assert.False(NavMesh.Bake());
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 100f));
        Assert.False(_scene.Agent(Vector3.Zero).SetDestination(Vector3.One));

        _scene.Ground(Vector3.Zero, new Vector2(10f, 10f));
        // The box would cover the probed origin if it were active.
        _scene.Box(Vector3.Zero, new Vector3(2f, 2f, 2f)).gameObject.SetActive(false);
        _scene.Bake();
        Assert.True(Walkable(Vector3.Zero));
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain "&lt;=
    /// 0" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void UnusableCellSizeFallsBackToTheDefaultWithAWarning(float cellSize)
    {
        _scene.Ground(Vector3.Zero, new Vector2(10f, 10f));

        Assert.True(NavMesh.Bake(0.5f, cellSize));

        Assert.Contains(_scene.World.Log.Recent(), line => line.Level == LogLevel.Warning && line.Message.Contains("cell size"));
    }
}
