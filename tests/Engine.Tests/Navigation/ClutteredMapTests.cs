/*
 * Plans 300 random trips on a map of 40 turned boxes and checks each leg of the resulting paths
 * against the baked grid. The constructor builds the map and the trips; the test only reads them.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

/// <summary>Many paths across a 60 × 60 map strewn with turned walls.</summary>
public sealed class ClutteredMapTests : IDisposable
{
    private readonly NavScene _scene = new();
    private readonly List<(Vector3 From, Vector3 To)> _trips = new();

    public ClutteredMapTests()
    {
        // The fixed seed repeats the same map and trips on each run. Walls and trips draw from one
        // sequence, so an extra draw shifts everything after it.
        var rng = new RandomSource(11);
        _scene.Ground(Vector3.Zero, new Vector2(60f, 60f));
        for (var i = 0; i < 40; i++)
        {
            _scene.Box(new Vector3(rng.Range(-26f, 26f), 1f, rng.Range(-26f, 26f)),
                new Vector3(rng.Range(1f, 8f), 2f, rng.Range(0.5f, 3f)), rng.Range(0f, 90f));
        }
        _scene.Bake();
        for (var i = 0; i < 300; i++)
        {
            // Points are drawn without regard to the walls, so a trip may start or end inside one
            // and must still get a path.
            _trips.Add((new Vector3(rng.Range(-29f, 29f), 0f, rng.Range(-29f, 29f)), new Vector3(rng.Range(-29f, 29f), 0f, rng.Range(-29f, 29f))));
        }
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void EveryLegOfEveryPathCrossesWalkableGroundOnly()
    {
        var grid = _scene.Navigation.Grid!;
        var path = new NavMeshPath();
        foreach (var (from, to) in _trips)
        {
            Assert.True(NavMesh.CalculatePath(from, to, path));
            for (var i = 1; i < path.corners.Count; i++)
            {
                // The grid is flat, so a corner's X and Z become the two coordinates and height is
                // dropped.
                var a = new Vector2(path.corners[i - 1].X, path.corners[i - 1].Z);
                var b = new Vector2(path.corners[i].X, path.corners[i].Z);
                Assert.True(grid.LineWalkable(a, b), $"leg {a} → {b} of the path {from} → {to} crosses a wall");
            }
        }
    }
}
