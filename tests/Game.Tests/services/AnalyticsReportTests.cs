/*
 * Feeds log lines to the analytics report and compares the text it prints. The first test passes
 * an array straight to the reader and checks the full output against a literal, so each number
 * there follows from the fixture lines. The second goes through the command-line entry with a
 * temporary folder, and checks its return codes, its error text and the joining of the two log
 * files.
 */
using Game.Tests.Flow;

namespace Game.Tests.services;

/// <summary>The developer's report over a small analytics log, damaged lines included.</summary>
public sealed class AnalyticsReportTests
{
    /// <summary>
    /// The invariant culture keeps the decimal point; on a machine that writes 0,65 the line would
    /// no longer be valid JSON.
    /// </summary>
    private static string Event(double time, string session, string name, string properties = "") =>
        $"{{\"time\":{time.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"session\":\"{session}\",\"service\":\"events\",\"name\":\"{name}\",\"properties\":{{{properties}}}}}";

    /// <summary>
    /// Of these 21 entries the empty one is not counted at all, which gives 20 lines read. Three
    /// are damaged: one cut off, one that is no JSON, and one that is valid JSON but an array. That
    /// leaves 17 events, 14 in session 1 and 3 in session 2. Adding or removing a line changes
    /// several totals in the expected text.
    /// </summary>
    private static readonly string[] Fixture =
    [
        Event(0.017, "1", "session_first"),
        Event(0.033, "1", "session_start", "\"session_count\":1,\"custom_id\":\"ab\""),
        "{\"time\":0.033,\"session\":\"1\",\"service\":\"progression\",\"name\":\"Start\",\"properties\":{\"progression01\":\"Game\",\"progression02\":\"Level_1\"}}",
        Event(0.65, "1", "level_started", "\"level_id\":0"),
        Event(5.033, "1", "banner_started"),
        Event(6.0, "1", "used_booster", "\"level_id\":0,\"booster_name\":\"Mina\""),
        Event(6.5, "1", "used_booster", "\"level_id\":0,\"booster_name\":\"Trap\""),
        Event(7.0, "1", "used_booster", "\"level_id\":0,\"booster_name\":\"Mina\""),
        Event(9.5, "1", "level_failed", "\"level_id\":0"),
        Event(10.5, "1", "interstitial_started", "\"placement\":\"end_level\""),
        Event(10.5, "1", "interstitial_complete", "\"placement\":\"end_level\""),
        "{\"time\":11,\"session\":\"1\",\"serv",
        "not json at all",
        "[1,2,3]",
        Event(12.0, "1", "level_started", "\"level_id\":0"),
        Event(20.0, "1", "level_completed", "\"level_id\":0"),
        Event(21.0, "1", "rewarded_started", "\"placement\":\"Mulriplayer Reworded\""),
        "",
        Event(0.033, "2", "session_start", "\"session_count\":2,\"custom_id\":\"ab\""),
        Event(0.65, "2", "level_started", "\"level_id\":1"),
        Event(30.25, "2", "level_started", "\"level_id\":10"),
    ];

    /// <summary>
    /// The progression record named Start counts among the 14 events of session 1 but not among its
    /// 2 level starts. Level 0 was started twice and completed once, hence 50 %. The banner event
    /// has no placement and is listed under a dash, and 30.25 seconds is printed as 30.3. The blank
    /// line before the closing quotes supplies the final line break.
    /// </summary>
    private const string Expected = """
        20 lines read, 3 damaged lines skipped

        Sessions
        session  events  level starts  last event (s)
        -------  ------  ------------  --------------
        1            14             2            21.0
        2             3             2            30.3

        Level funnel
        level  started  completed  failed  completion
        -----  -------  ---------  ------  ----------
        0            2          1       1        50 %
        1            1          0       0         0 %
        10           1          0       0         0 %

        Ads
        placement                     kind  started  completed
        --------------------  ------------  -------  ---------
        -                           banner        1          0
        end_level             interstitial        1          1
        Mulriplayer Reworded      rewarded        1          0

        Traps used
        booster  uses
        -------  ----
        Mina        2
        Trap        1

        """;

    [Fact]
    public void TheReportCountsSessionsTheFunnelAdsAndTrapsAndSkipsDamagedLines()
    {
        var report = new AnalyticsReport();
        report.Read(Fixture);
        // The writer is set to plain line feeds and the literal is converted to them as well,
        // because a raw string takes the line endings of its source file and the writer would
        // otherwise use the platform's.
        var output = new StringWriter { NewLine = "\n" };
        report.Write(output);
        Assert.Equal(Expected.ReplaceLineEndings("\n"), output.ToString());
    }

    [Fact]
    public void TheRotatedOlderPartIsReadFirstAndAMissingLogIsAClearError()
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();
        var error = new StringWriter();
        // The folder is still empty here, so this must run before the files are written below; the
        // missing log gives return code 1 and a message on the error writer.
        Assert.Equal(1, AnalyticsReport.Print(dir.Path, output, error));
        Assert.Contains("no analytics.jsonl", error.ToString());

        // The start is in the rotated file and the completion in the current one, so a funnel row
        // with both can come only from reading the two together. One line here and two below make
        // the 3 lines read, and the half-written one is the damaged line.
        File.WriteAllLines(Path.Combine(dir.Path, AnalyticsLog.RotatedFileName), [Event(1, "1", "level_started", "\"level_id\":4")]);
        File.WriteAllLines(Path.Combine(dir.Path, AnalyticsLog.FileName), [Event(2, "1", "level_completed", "\"level_id\":4"), "{\"half"]);
        Assert.Equal(0, AnalyticsReport.Print(dir.Path, output, error));
        Assert.Contains("3 lines read, 1 damaged lines skipped", output.ToString());
        // The columns are level 4, one start, one completion, no failure and 100 %. Line endings
        // are converted first so that the pattern can anchor the row at a line feed.
        Assert.Matches(@"\n4 +1 +1 +0 +100 %", output.ToString().ReplaceLineEndings("\n"));
    }
}
