using System.Numerics;

namespace Engine.Tests.Navigation;

public sealed class RaycastTests : IDisposable
{
    private readonly NavScene _scene = new();

    public RaycastTests()
    {
        // Ground x, z in [-10, 10]; a wall across x = 4 from z = -5 to 5.
        _scene.Ground(Vector3.Zero, new Vector2(20f, 20f));
        _scene.Box(new Vector3(4f, 1f, 0f), new Vector3(1f, 2f, 10f));
        _scene.Bake();
    }

    public void Dispose() => _scene.Dispose();

    public static TheoryData<Vector3, Vector3, Vector3?> Lines => new()
    {
        // Clear: nothing in the way.
        { new Vector3(0, 0, 0), new Vector3(-8, 0, 3), null },
        // The wall stops it short, kept back by the agent's radius.
        { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(3f, 0, 0) },
        // The ground's edge stops it on the ground.
        { new Vector3(0, 0, -6), new Vector3(0, 0, -30), new Vector3(0, 0, -9.5f) },
        { new Vector3(-5, 0, 5), new Vector3(-25, 0, 25), new Vector3(-9.5f, 0, 9.5f) },
        // Past the wall's end it is clear.
        { new Vector3(0, 0, 8), new Vector3(9, 0, 8), null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_over_the_ground_stops_where_walking_would(Vector3 from, Vector3 to, Vector3? stop)
    {
        var blocked = NavMesh.Raycast(from, to, out var hit);

        Assert.Equal(stop is not null, blocked);
        if (stop is not { } expected) return;
        Assert.True(NavScene.Flat(hit.position, expected) < 0.55f, $"stopped at {hit.position}, expected about {expected}");
        Assert.True(NavMesh.SamplePosition(hit.position, out var on, 0.01f), "the stop is not on walkable ground");
        // Measured from the walkable point the trace starts at, a hair inside its cell.
        Assert.InRange(hit.distance, NavScene.Flat(from, hit.position) - 0.01f, NavScene.Flat(from, hit.position) + 0.01f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_line_to_no_usable_point_is_not_traced(float x)
    {
        Assert.False(NavMesh.Raycast(Vector3.Zero, new Vector3(x, 0, 0), out var hit));
        Assert.False(hit.hit);
    }
}
