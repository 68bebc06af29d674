using System.Text.Json.Nodes;
using SlayerCamp.App;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>The game's analytics file over two starts (through the command line's own entry), its report, and the ad options.</summary>
public sealed class AnalyticsRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the directory and the folder counter are
    /// not shared between cases.
    /// </summary>
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");
    private int _folders;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Counts up before use, giving run-1, run-2 and so on, so a test that plays twice can keep its
    /// saves apart.
    /// </summary>
    private string NewDataDir() => _dir.Folder($"run-{++_folders}");

    /// <summary>
    /// Expects one JSON object per line and keeps file order; a line that does not parse throws and
    /// fails the test.
    /// </summary>
    private static List<JsonObject> Records(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Select(l => (JsonObject)JsonNode.Parse(l)!).ToList();

    private static string Name(JsonObject r) => r["name"]!.GetValue<string>();

    private static readonly string[] TutorialEvents =
        ["tutorial_1_started", "tutorial_1_completed", "tutorial_2_started", "Trap tutorial start", "tutorial_2_completed", "tutorial_completed"];

    private static bool IsTutorial(string name) => name.StartsWith("tutorial", StringComparison.Ordinal) || name == "Trap tutorial start";

    [Fact]
    public void TwoStartsLeaveTheSessionTutorialAndLevelEventsInTheFileAndTheReportPrintsTheirFunnel()
    {
        var dir = NewDataDir();
        // The first start plays both tutorial levels and is through the win and skin progress panels, with the
        // first regular level's counter saved, by 27 s; the player search starts that level at 27.6 s. The second start
        // opens on it: won near 15.7 s, through the panels and the interstitial by 20.8 s, the next level not before 28.7 s.
        var first = GameRun.Of("--headless", "--autoplay", "--frames", "1620", "--data-dir", dir);
        Assert.True(first.ExitCode == 0, first.StdErr);
        var second = GameRun.Of("--headless", "--autoplay", "--frames", "1500", "--data-dir", dir);
        Assert.True(second.ExitCode == 0, second.StdErr);

        var records = Records(dir);
        var events = records.Where(r => r["service"]!.GetValue<string>() == "events").ToList();
        Assert.Equal(["session_first", "session_start"], events.Take(2).Select(Name));
        Assert.Equal(1, events[1]["properties"]!["session_count"]!.GetValue<int>());
        var secondStart = events.FindIndex(2, r => Name(r) == "session_start");
        Assert.True(secondStart > 0, "no session_start of the second run");
        Assert.Equal(2, events[secondStart]["properties"]!["session_count"]!.GetValue<int>());
        Assert.Equal(TutorialEvents, events.Take(secondStart).Select(Name).Where(IsTutorial));
        Assert.DoesNotContain(events.Take(secondStart), r => Name(r).StartsWith("level_", StringComparison.Ordinal));
        Assert.DoesNotContain(events.Skip(secondStart), r => IsTutorial(Name(r)));
        Assert.Equal(["level_started", "level_completed"], events.Skip(secondStart).Select(Name).Where(n => n.StartsWith("level_", StringComparison.Ordinal)));
        Assert.Contains(records, r => r["service"]!.GetValue<string>() == "progression" && Name(r) == "Complete");

        var report = GameRun.Of("--report", "--data-dir", dir);
        Assert.True(report.ExitCode == 0, report.StdErr);
        Assert.Contains("0 damaged lines skipped", report.StdOut);
        Assert.Matches(@"\n2 +1 +1 +0 +100 %", report.StdOut.ReplaceLineEndings("\n"));
        Assert.Matches(@"\nend_level +interstitial +\d+ +\d+", report.StdOut.ReplaceLineEndings("\n"));
    }

    // The bot closes each ad with a key while the covered game hears nothing: the record must keep what was held.
    [Theory]
    [InlineData("flaky")]
    [InlineData("none")]
    public void ARunRecordedWithItsAdModeReplaysToTheSameWorld(string ads)
    {
        var dir = NewDataDir();
        var record = Path.Combine(dir, "run.record");
        var recorded = GameRun.Of("--headless", "--autoplay", "--ads", ads, "--seed", "3", "--frames", "2400", "--data-dir", dir, "--record", record);
        Assert.True(recorded.ExitCode == 0, recorded.StdErr);

        // Passes only the record, not the seed or ad mode again, so the replay has to reach the
        // same output from the record.
        var replayed = GameRun.Of("--headless", "--replay", record);

        Assert.True(replayed.ExitCode == 0, replayed.StdErr);
        // Makes sure the run got as far as a level end, since two outputs without one could match
        // and prove little.
        Assert.Contains("level-end:", recorded.StdOut);
        Assert.Equal(recorded.StdOut, replayed.StdOut);
    }

    [Fact]
    public void TwoFreshRunsWithTheSameSeedWriteTheSameAnalyticsByteForByteEvenWithFlakyAds()
    {
        string Play()
        {
            var dir = NewDataDir();
            // From the first regular level: after the tutorial the video claim of its win panel holds interstitials
            // back for longer than two minutes of flaky loading.
            var r = GameRun.Of("--headless", "--autoplay", "--ads", "flaky", "--seed", "3", "--level", "2", "--frames", "2400", "--data-dir", dir);
            Assert.True(r.ExitCode == 0, r.StdErr);
            return File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
        }
        var first = Play();
        Assert.Contains("\"interstitial_started\"", first);
        Assert.Equal(first, Play());
    }

    [Fact]
    public void TheReportOfADirectoryWithoutAnalyticsSaysSoAndExits1()
    {
        // No game has run in this folder, so there is no file to report on.
        var r = GameRun.Of("--report", "--data-dir", NewDataDir());
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no analytics.jsonl", r.StdErr);
    }

    [Theory]
    [InlineData("fill", AdNetworkMode.Fill)]
    [InlineData("none", AdNetworkMode.None)]
    [InlineData("flaky", AdNetworkMode.Flaky)]
    [InlineData("off", AdNetworkMode.Off)]
    public void EveryAdModeIsAnOption(string mode, AdNetworkMode parsed)
    {
        var (options, error) = Options.Parse(["--ads", mode]);
        Assert.Null(error);
        Assert.Equal(parsed, options!.Ads);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("off")]
    public void WithoutAdsTheGamePlaysOnAndReportsNoAdShown(string mode)
    {
        var dir = NewDataDir();
        var r = GameRun.Of("--headless", "--autoplay", "--ads", mode, "--frames", "900", "--data-dir", dir);
        Assert.True(r.ExitCode == 0, r.StdErr);
        // The two tutorial levels end as one, at the second.
        Assert.Contains("level-end: counter=1 result=win", r.StdOut);
        var names = Records(dir).Select(Name).ToList();
        Assert.Contains("tutorial_completed", names);
        Assert.DoesNotContain("interstitial_started", names);
    }
}
