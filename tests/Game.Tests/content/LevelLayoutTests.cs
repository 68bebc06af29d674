/*
 * Checks the level layout reader from both sides: the shipped level files must read and keep
 * certain rules of difficulty, and damaged text must be refused with a useful message. The refusal
 * tests start from one sound JSON text, replace a single fragment, parse the result and look for
 * the file name and the fault in the exception. Because the replacements work on literal text, the
 * sound layout and the fragments in the test data have to be changed together.
 */
namespace Game.Tests.content;

public sealed class LevelLayoutTests
{
    /// <summary>
    /// The ground spans x from -10 to 10 and z from -15 to 15, and the camp x from -4 to 4 and z
    /// from -14 to -8; the out-of-range cases are chosen against these edges. Spacing matters,
    /// since fragments are matched literally. The exit stands on the eleventh line, which one case
    /// expects in its message, so a line added above it breaks that case.
    /// </summary>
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
        // Entries before the offset take no part in the comparison. At least three must remain, so
        // that the loop below compares two or more neighbouring pairs.
        var real = layouts.Skip(PersistentScene.LevelOffset).ToList();
        Assert.True(real.Count >= 3);
        for (var i = 1; i < real.Count; i++)
        {
            // Each level is held against the one before it. Equal counts pass; only a drop in
            // survivors, generators or walls fails.
            Assert.True(real[i].SurvivorPoints.Length >= real[i - 1].SurvivorPoints.Length, $"{real[i].Name} has fewer survivors");
            Assert.True(real[i].Generators.Length >= real[i - 1].Generators.Length, $"{real[i].Name} has fewer generators");
            Assert.True(real[i].Walls.Length >= real[i - 1].Walls.Length, $"{real[i].Name} has fewer walls");
        }
    }

    [Fact]
    public void FromTheFourthLevelOnSomeSurvivorsStandCloseEnoughForOneMine()
    {
        // The reach comes from the trap's own data, so raising or lowering the mine radius changes
        // which layouts pass.
        var radius = new TrapData().MinaRadius.Value;
        foreach (var layout in LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder).Skip(3))
        {
            var p = layout.SurvivorPoints;
            // Each point is measured only against later ones. Without the skip a point would meet
            // itself at distance 0 and every layout would pass. Points at (0, 0) and (3, 4) lie 5
            // apart and count as a pair only if the radius is above 5.
            var paired = p.SelectMany((a, i) => p.Skip(i + 1).Select(b => MathF.Sqrt(MathF.Pow(a[0] - b[0], 2) + MathF.Pow(a[1] - b[1], 2))))
                .Any(d => d < radius);
            Assert.True(paired, $"{layout.Name}: no two survivors start within a mine's reach");
        }
    }

    /// <summary>
    /// Shows that the unchanged fixture is accepted, so a refusal in the other tests comes from the
    /// damage and not from the base text.
    /// </summary>
    [Fact]
    public void ASoundLayoutReads() => Assert.Equal("Test", LevelLayoutReader.Parse(Sound, "test.json").Name);

    [Theory]
    [InlineData("\"exit\": [0, 14]", "\"exit\": [0, 40]", "exit at (0, 40) lies outside the ground (20 × 30)")]
    [InlineData("\"generators\": [[-3, 2]]", "\"generators\": [[5, 5]]", "generators[0] at (5, 5) lies inside walls[0]")]
    [InlineData("\"generators\": [[-3, 2]]", "\"generators\": []", "generators is empty")]
    [InlineData("\"slayerStart\": [0, -12]", "\"slayerStart\": [0, 5]", "slayerStart (0, 5) is not inside the camp")]
    [InlineData("\"kind\": \"rock\"", "\"kind\": \"castle\"", "props[0].kind 'castle' is not one of")]
    [InlineData("\"exit\": [0, 14]", "\"exit\": [0]", "exit must be two numbers [x, z]")]
    [InlineData("\"width\": 20", "\"width\": -20", "ground.width must be above 0 and at most 200, not -20")]
    [InlineData("\"exit\": [0, 14]", "\"exit\": \"north\"", "not a valid level at exit (line 11)")]
    [InlineData("\"name\": \"Test\",", "", "not a valid level")]
    public void AFaultyLayoutIsRefusedWithTheFileAndTheFault(string from, string to, string fault)
    {
        // A fragment that does not occur in the fixture leaves the text sound, and the test then
        // fails because nothing is thrown.
        var e = Assert.Throws<LevelLayoutException>(() => LevelLayoutReader.Parse(Sound.Replace(from, to), "level-09.json"));
        Assert.StartsWith("level file 'level-09.json': ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// Lays the points out in rows of nine, with x running from -4 to 4 and z rising by one a row
    /// from -4. Index 50 gives (1, 1). Index 200 gives (-2, 18), past the ground's edge at 15, yet
    /// the case with 201 points expects the message to name the count.
    /// </summary>
    private static string Points(int count) => "[" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"[{i % 9 - 4}, {i / 9 - 4}]")) + "]";

    /// <summary>Damage to the sound fixture: the text replaced, its replacement, and what the message must say.</summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        // Members and list entries given as null.
        { "\"ground\": { \"width\": 20, \"depth\": 30 }", "\"ground\": null", "ground is missing" },
        { "\"camp\": { \"center\": [0, -11], \"size\": [8, 6] }", "\"camp\": null", "camp is missing" },
        { "\"walls\": [ { \"center\": [5, 5], \"size\": [2, 2] } ]", "\"walls\": null", "walls must be a list, not null" },
        { "\"props\": [ { \"kind\": \"rock\", \"position\": [-5, 0] } ]", "\"props\": null", "props must be a list, not null" },
        { "\"slayerStart\": [0, -12]", "\"slayerStart\": null", "slayerStart must be two numbers [x, z], not null" },
        { "\"exit\": [0, 14]", "\"exit\": null", "exit must be two numbers [x, z], not null" },
        { "\"name\": \"Test\"", "\"name\": null", "name is empty" },
        { "\"size\": [8, 6]", "\"size\": null", "camp.size must be two numbers [x, z], not null" },
        { "\"center\": [5, 5]", "\"center\": null", "walls[0].center must be two numbers [x, z], not null" },
        { "\"kind\": \"rock\"", "\"kind\": null", "props[0].kind null is not one of" },
        { "\"position\": [-5, 0]", "\"position\": null", "props[0].position must be two numbers [x, z], not null" },
        { "\"generators\": [[-3, 2]]", "\"generators\": [null]", "generators[0] is null" },
        { "\"safePoints\": [[-7, 12]]", "\"safePoints\": null", "safePoints must be a list, not null" },
        { "\"props\": [ { \"kind\": \"rock\", \"position\": [-5, 0] } ]", "\"props\": [null]", "props[0] is null" },
        { "\"walls\": [ { \"center\": [5, 5], \"size\": [2, 2] } ]", "\"walls\": [null]", "walls[0] is null" },
        // Values of the wrong kind, and members the layout does not have.
        { "\"name\": \"Test\"", "\"name\": 5", "not a valid level at name" },
        { "\"walls\": [ {", "\"walls\": { \"a\": [ {", "not a valid level at walls" },
        { "\"generators\": [[-3, 2]]", "\"generators\": [[-3, \"two\"]]", "not a valid level at generators[0][1]" },
        { "\"props\": [ {", "\"props\": [ \"rock\", {", "not a valid level at props[0]" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"survivorSped\": 4", "survivorSped" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"exit\": [0, 13]", "exit" },
        // Numbers out of their range, or beyond a float.
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"survivorSpeed\": 1e30", "survivorSpeed must be above 0 and at most 20, not 1E+30" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"survivorSpeed\": 0", "survivorSpeed must be above 0" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"survivorSpeed\": 1e39", "survivorSpeed" },
        { "\"size\": [2, 2]", "\"size\": [2, 2], \"rotation\": 1e38", "walls[0].rotation must be from -360 to 360 degrees, not 1E+38" },
        { "\"size\": [2, 2]", "\"size\": [2, 2], \"height\": 1e9", "walls[0].height must be above 0 and at most 10" },
        { "\"size\": [2, 2]", "\"size\": [2, 1e7]", "walls[0].size[1] must be above 0 and at most 200" },
        { "\"center\": [5, 5]", "\"center\": [5e20, 5]", "walls[0].center at (5E+20, 5) lies outside the ground" },
        { "\"position\": [-5, 0]", "\"position\": [-5, 0], \"scale\": 100", "props[0].scale must be above 0 and at most 5, not 100" },
        { "\"position\": [-5, 0]", "\"position\": [-5, 0], \"rotation\": -720", "props[0].rotation must be from -360 to 360" },
        { "\"position\": [-5, 0]", "\"position\": [-50, 0]", "props[0].position at (-50, 0) lies outside the ground" },
        { "\"width\": 20", "\"width\": 1e6", "ground.width must be above 0 and at most 200, not 1E+6" },
        { "\"size\": [8, 6] }", "\"size\": [8, 6], \"openingWidth\": 9 }", "camp.openingWidth must be above 0 and narrower than the camp (8), not 9" },
        { "\"center\": [0, -11]", "\"center\": [0, -13]", "camp does not fit on the ground" },
        // Where traps are dropped from.
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"trapSpawn\": null", "trapSpawn must be two numbers [x, z], not null" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"trapSpawn\": [1]", "trapSpawn must be two numbers [x, z]" },
        { "\"exit\": [0, 14]", "\"exit\": [0, 14], \"trapSpawn\": [0, 11]", "trapSpawn (0, 11) must lie within 10 of the Slayer along each axis" },
        // Lists longer than a level can hold.
        { "\"generators\": [[-3, 2]]", $"\"generators\": {Points(51)}", "generators holds 51 entries, more than 50" },
        { "\"survivorPoints\": [[0, 8]]", $"\"survivorPoints\": {Points(201)}", "survivorPoints holds 201 entries, more than 200" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedLayoutIsRefusedNamingTheFileAndTheField(string from, string to, string fault)
    {
        // Replace does nothing when the fragment is absent, so this check reports a stale fragment
        // directly instead of as a missing exception.
        Assert.Contains(from, Sound);
        var e = Assert.Throws<LevelLayoutException>(() => LevelLayoutReader.Parse(Sound.Replace(from, to), "level-09.json"));
        // The name passed to Parse is only a label here, as the text comes from memory; the
        // message must still open with it.
        Assert.StartsWith("level file 'level-09.json': ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void ABrokenFileIsNamedInTheMessage()
    {
        using var dir = new TempDirectory("slayer-levels-");
        // The text stops right after a member name, so it is not complete JSON. ReadAll is given
        // only the folder, so the file name in the message has to come from the reading itself.
        File.WriteAllText(dir.File("level-00.json"), "{ \"name\": ");
        var e = Assert.Throws<LevelLayoutException>(() => LevelScenes.ReadAll(dir.Path));
        Assert.Contains("level-00.json", e.Message);
    }
}
