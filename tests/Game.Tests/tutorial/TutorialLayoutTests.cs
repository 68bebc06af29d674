/*
 * Checks which tutorial sections the level reader accepts and how it words a refusal. The tests
 * start from one valid level text and derive variants by replacing fragments or cutting the
 * tutorial out, then pass them to LevelLayoutReader.Parse. Faulty variants must throw a
 * LevelLayoutException whose message names the member.
 */
namespace Game.Tests.tutorial;

/// <summary>The tutorial part of a level file: what reads, and what is refused with the member at fault.</summary>
public sealed class TutorialLayoutTests
{
    /// <summary>
    /// The tests edit this text by exact match, so its spacing, member order and line breaks are
    /// part of what they rely on. Reformatting it means updating the fragments below.
    /// </summary>
    private const string Sound = """
        {
          "name": "Lesson",
          "ground": { "width": 20, "depth": 30 },
          "camp": { "center": [0, -11], "size": [8, 6] },
          "slayerStart": [0, -12],
          "survivorPoints": [[0, 8]],
          "generators": [[3, 0]],
          "safePoints": [[-7, 12]],
          "exit": [0, 14],
          "tutorial": {
            "number": 2,
            "gates": [{ "center": [0, 3], "size": [3, 0.6] }],
            "generators": [{ "progress": 100, "gate": 0, "next": [0, -4] }],
            "survivorGates": [0],
            "waypoints": [{ "center": [-7, 12], "size": [2, 2], "next": [5, 12] }],
            "trapStage": { "center": [0, 5], "size": [6, 1], "radius": 10, "damage": 40, "ammo": 3 }
          }
        }
        """;

    [Fact]
    public void ASoundTutorialReadsAndMayDoWithoutGenerators()
    {
        Assert.Equal(2, LevelLayoutReader.Parse(Sound, "level-01.json").Tutorial!.Number);
        // Both lists have to go together: the tutorial needs one entry for each generator of the
        // level, so emptying only the first would be refused.
        var bare = Sound.Replace("\"generators\": [[3, 0]]", "\"generators\": []").Replace("\"generators\": [{ \"progress\": 100, \"gate\": 0, \"next\": [0, -4] }],", "");
        Assert.Empty(LevelLayoutReader.Parse(bare, "level-00.json").Generators);
    }

    /// <summary>
    /// Each case gives a fragment of the valid text, its faulty replacement and the expected part
    /// of the message. Several faults lie between members, such as a gate index of 1 when there is
    /// one gate, where only index 0 exists.
    /// </summary>
    [Theory]
    [InlineData("\"number\": 2", "\"number\": 0", "tutorial.number must be from 1 to 99, not 0")]
    [InlineData("\"gate\": 0,", "\"gate\": 1,", "tutorial.generators[0].gate 1 names no gate (there are 1)")]
    [InlineData("\"progress\": 100", "\"progress\": 140", "tutorial.generators[0].progress must be from 0 to 100, not 140")]
    [InlineData("\"generators\": [[3, 0]]", "\"generators\": [[3, 0], [-3, 0]]", "tutorial.generators holds 1 entries, not one for each of the 2 generators")]
    [InlineData("\"survivorGates\": [0]", "\"survivorGates\": [0, -1]", "tutorial.survivorGates holds 2 entries, more than the 1 survivors")]
    [InlineData("\"survivorGates\": [0]", "\"survivorGates\": [3]", "tutorial.survivorGates[0] 3 names no gate")]
    [InlineData("\"next\": [5, 12]", "\"next\": [5, 40]", "tutorial.waypoints[0].next at (5, 40) lies outside the ground")]
    [InlineData("\"ammo\": 3", "\"ammo\": 0", "tutorial.trapStage.ammo must be from 1 to 100, not 0")]
    [InlineData("\"radius\": 10", "\"radius\": -1", "tutorial.trapStage.radius must be above 0")]
    [InlineData("\"size\": [3, 0.6]", "\"size\": [3]", "tutorial.gates[0].size must be two numbers")]
    [InlineData("\"generators\": [[3, 0]]", "\"generators\": []", "tutorial.generators holds 1 entries, not one for each of the 0 generators")]
    public void AFaultyTutorialIsRefusedNamingTheMember(string from, string to, string fault)
    {
        // Replace returns the text unchanged when nothing matches, so a stale fragment would leave
        // the level valid. This check points at the fragment instead of at a missing exception.
        Assert.Contains(from, Sound);
        var e = Assert.Throws<LevelLayoutException>(() => LevelLayoutReader.Parse(Sound.Replace(from, to), "level-01.json"));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void ALevelWithoutATutorialStillNeedsAGenerator()
    {
        // Cuts at the comma before the tutorial member and closes the object again. The search
        // includes the line break and two-space indent; if they were not found, the range would
        // throw.
        var plain = Sound[..Sound.IndexOf(",\n  \"tutorial\"", StringComparison.Ordinal)] + "\n}";
        Assert.Null(LevelLayoutReader.Parse(plain, "level-02.json").Tutorial);
        // The same empty list is accepted when a tutorial is present, so this pins the exception
        // to tutorial levels.
        var e = Assert.Throws<LevelLayoutException>(() => LevelLayoutReader.Parse(plain.Replace("\"generators\": [[3, 0]]", "\"generators\": []"), "level-02.json"));
        Assert.Contains("generators is empty", e.Message);
    }
}
