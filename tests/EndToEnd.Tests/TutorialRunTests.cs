using System.Text.Json.Nodes;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>A newcomer's first start, headless: the bot plays the two tutorial levels and goes on into the regular ones.</summary>
public sealed class TutorialRunTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AFreshDataDirectoryPlayedByTheBotReachesTheFirstRegularLevelWithTheTutorialShownAndReported()
    {
        // Both lessons, the win panel of the second with its video claim, and the first regular level begun by 28 s.
        var r = GameRun.Of("--headless", "--autoplay", "--frames", "1800", "--data-dir", _dir.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);

        var saved = JsonNode.Parse(JsonNode.Parse(File.ReadAllText(_dir.File("prefs.json")))!["Data"]!.GetValue<string>())!["Game"]!;
        Assert.Equal(2, saved["Level"]!["value"]!.GetValue<int>());
        Assert.True(saved["TutorialShown"]!["value"]!.GetValue<bool>());

        var events = File.ReadAllLines(_dir.File("analytics.jsonl")).Select(l => JsonNode.Parse(l)!)
            .Where(e => e["service"]!.GetValue<string>() == "events").ToList();
        string Name(JsonNode e) => e["name"]!.GetValue<string>();
        var lessons = events.Where(e => Name(e).Contains("utorial", StringComparison.Ordinal)).ToList();
        Assert.Equal(["tutorial_1_started", "tutorial_1_completed", "tutorial_2_started", "Trap tutorial start", "tutorial_2_completed", "tutorial_completed"], lessons.Select(Name));
        Assert.Equal([1, 1, 2, 2], lessons.Where(e => e["properties"]!["number"] is not null).Select(e => e["properties"]!["number"]!.GetValue<int>()));
        // The regular level comes after the lessons.
        var firstLevel = events.FindIndex(e => Name(e) == "level_started");
        Assert.True(firstLevel > events.FindIndex(e => Name(e) == "tutorial_completed"), "no regular level after the tutorial");
        Assert.Equal(2, events[firstLevel]["properties"]!["level_id"]!.GetValue<int>());
    }
}
