/*
 * Loads each shipped level and asks its navigation mesh for the walkable point nearest to places
 * just inside the four borders. Every answer must keep at least the survivor's agent radius from
 * the border, less a small tolerance.
 */
namespace Game.Tests.content;

/// <summary>The baked navigation of every shipped level.</summary>
public sealed class LevelNavigationTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder).Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Paths_keep_a_bodys_width_off_the_border(int counter)
    {
        var ground = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder)[counter].Ground;
        using var game = new RealGame(counter: counter, hunting: true);
        float halfW = ground.Width / 2, halfD = ground.Depth / 2;
        var edge = new List<Vector3>();
        // Probes lie 0.05 inside the edge, half a unit apart; a ground 20 wide gives x from -9 to
        // 9.5.
        for (var x = -halfW + 1; x < halfW; x += 0.5f) edge.AddRange([new Vector3(x, 0, halfD - 0.05f), new Vector3(x, 0, -halfD + 0.05f)]);
        for (var z = -halfD + 1; z < halfD; z += 0.5f) edge.AddRange([new Vector3(halfW - 0.05f, 0, z), new Vector3(-halfW + 0.05f, 0, z)]);

        Assert.All(edge, p =>
        {
            Assert.True(NavMesh.SamplePosition(p, out var hit, 10), $"no walkable ground near {p}");
            // The smaller of the two gaps counts: with a half width of 10, a hit at x 9.6 leaves
            // 0.4.
            var room = MathF.Min(halfW - MathF.Abs(hit.position.X), halfD - MathF.Abs(hit.position.Z));
            Assert.True(room >= SurvivorPrefab.AgentRadius - 0.01f, $"walkable {hit.position} is only {room:0.##} from the border");
        });
    }
}
