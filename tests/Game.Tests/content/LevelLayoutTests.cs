namespace Game.Tests.content;

public sealed class LevelLayoutTests
{
    private const string Sound = """
        {
          "name": "Test",
          "ground": { "width": 20, "depth": 30 },
          "camp": { "center": [0, -11], "size": [8, 6] },
          "slayerStart": [0, -12],
          "walls": [ { "center": [5, 5], "size": [2, 2] } ],
          "props": [ { "kind": "rock", "position": [-5, 0] } ],
          "survivorPoints": [[0, 8]],
          "generators": [[-3, 2]],
          "safePoints": [[-7, 12]],
          "exit": [0, 14]
        }
        """;

    [Fact]
    public void EveryShippedLevelFileReadsAndTheyGrowHarder()
    {
        var layouts = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
        Assert.True(layouts.Count >= 5);
        var real = layouts.Skip(PersistentScene.LevelOffset).ToList();
        Assert.True(real.Count >= 3);
        for (var i = 1; i < real.Count; i++)
        {
            Assert.True(real[i].SurvivorPoints.Length >= real[i - 1].SurvivorPoints.Length, $"{real[i].Name} has fewer survivors");
            Assert.True(real[i].Generators.Length >= real[i - 1].Generators.Length, $"{real[i].Name} has fewer generators");
            Assert.True(real[i].Walls.Length >= real[i - 1].Walls.Length, $"{real[i].Name} has fewer walls");
        }
    }

    [Fact]
    public void ASoundLayoutReads() => Assert.Equal("Test", LevelLayoutReader.Parse(Sound, "test.json").Name);

    [Theory]
    [InlineData("\"exit\": [0, 14]", "\"exit\": [0, 40]", "exit at (0, 40) lies outside the ground (20 × 30)")]
    [InlineData("\"generators\": [[-3, 2]]", "\"generators\": [[5, 5]]", "generators[0] at (5, 5) lies inside walls[0]")]
    [InlineData("\"generators\": [[-3, 2]]", "\"generators\": []", "generators is empty")]
    [InlineData("\"slayerStart\": [0, -12]", "\"slayerStart\": [0, 5]", "slayerStart (0, 5) is not inside the camp")]
    [InlineData("\"kind\": \"rock\"", "\"kind\": \"castle\"", "props[0].kind 'castle' is not one of")]
    [InlineData("\"exit\": [0, 14]", "\"exit\": [0]", "exit must be two numbers [x, z]")]
    [InlineData("\"width\": 20", "\"width\": -20", "ground width and depth must be positive")]
    [InlineData("\"exit\": [0, 14]", "\"exit\": \"north\"", "not a valid level at $.exit")]
    [InlineData("\"name\": \"Test\",", "", "not a valid level")]
    public void AFaultyLayoutIsRefusedWithTheFileAndTheFault(string from, string to, string fault)
    {
        var e = Assert.Throws<LevelLayoutException>(() => LevelLayoutReader.Parse(Sound.Replace(from, to), "level-09.json"));
        Assert.StartsWith("level file 'level-09.json': ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void ABrokenFileIsNamedInTheMessage()
    {
        var dir = Directory.CreateTempSubdirectory("slayer-levels-");
        File.WriteAllText(Path.Combine(dir.FullName, "level-00.json"), "{ \"name\": ");
        var e = Assert.Throws<LevelLayoutException>(() => LevelScenes.ReadAll(dir.FullName));
        Assert.Contains("level-00.json", e.Message);
        dir.Delete(true);
    }
}
