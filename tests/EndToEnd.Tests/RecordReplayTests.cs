/*
 * Plays the game headless through its command line, records a session to a file, replays that file
 * and compares what the runs printed and stored. Level ends are picked out of the standard output,
 * and check values out of the record, so two runs count as equal only when both lists match in
 * order. Every data directory and record gets a numbered folder inside one temporary directory, so
 * no run meets another's save by accident. The remaining tests feed in broken records or a path
 * that cannot be written, and look at the exit status and error text.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

public sealed partial class RecordReplayTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-camp-e2e-");
    /// <summary>
    /// Raised before it is used, so the first folder is run-1. xunit builds a new instance for each
    /// test case, which starts the count again in a new directory.
    /// </summary>
    private int _folders;

    public void Dispose() => _dir.Dispose();

    private string NewDataDir() => _dir.Folder($"run-{++_folders}");

    /// <summary>
    /// Multiline lets the anchors match at each line of the output instead of only at its two ends.
    /// </summary>
    [GeneratedRegex("^level-end: .*$", RegexOptions.Multiline)]
    private static partial Regex LevelEnd();

    private static string[] LevelEnds(string stdout) => LevelEnd().Matches(stdout).Select(m => m.Value).ToArray();

    /// <summary>
    /// Each call takes a new folder, so a record's own folder can also serve as an empty data
    /// directory.
    /// </summary>
    private string NewRecordPath() => Path.Combine(NewDataDir(), "run.record");

    /// <summary>
    /// Lines without a check value give null, which OfType drops; the rest keep the order of the
    /// file.
    /// </summary>
    private static string[] Checks(string record) =>
        File.ReadLines(record).Select(l => JsonNode.Parse(l)!["check"]?.GetValue<string>()).OfType<string>().ToArray();

    [Fact]
    public void AReplayFromTheRecordedSaveRepeatsEveryLevelEndAndLeavesTheSaveAlone()
    {
        var dir = NewDataDir();
        // A save with progress in it: the record must start from it, not from a fresh game.
        var before = GameRun.Of("--headless", "--autoplay", "--level", "2", "--frames", "1500", "--data-dir", dir);
        Assert.True(before.ExitCode == 0, before.StdErr);
        var record = NewRecordPath();
        var recorded = GameRun.Of("--headless", "--autoplay", "--seed", "11", "--frames", "4000", "--data-dir", dir, "--record", record);
        Assert.True(recorded.ExitCode == 0, recorded.StdErr);
        // Read after the recording, which may itself save, and before the replay, so a difference
        // later can only come from the replay.
        var saveAfterRecording = File.ReadAllBytes(Path.Combine(dir, "prefs.json"));

        var replayed = GameRun.Of("--headless", "--replay", record);

        Assert.True(replayed.ExitCode == 0, replayed.StdErr);
        // Without this, two empty lists would pass as equal.
        Assert.True(LevelEnds(recorded.StdOut).Length >= 2, recorded.StdOut);
        Assert.Equal(LevelEnds(recorded.StdOut), LevelEnds(replayed.StdOut));
        Assert.Equal(saveAfterRecording, File.ReadAllBytes(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public void TwoProcessesWithTheSameSeedAgreeBitForBit()
    {
        // Separate processes: each draws its own hash seeds, which once reordered the physics' contacts.
        var records = new[] { NewRecordPath(), NewRecordPath() };
        // The parallel query does not promise to keep the order of the records. That does no harm
        // here, because each comparison below sets one run against the other and reads the same
        // either way round.
        var runs = records.AsParallel().Select(record => GameProcess.Run(
            "--headless", "--autoplay", "--seed", "3", "--level", "1", "--frames", "9000",
            "--data-dir", Path.GetDirectoryName(record)!, "--record", record)).ToArray();

        Assert.All(runs, r => Assert.True(r.ExitCode == 0, r.StdErr));
        Assert.True(LevelEnds(runs[0].StdOut).Length >= 3, runs[0].StdOut);
        Assert.Equal(LevelEnds(runs[0].StdOut), LevelEnds(runs[1].StdOut));
        Assert.Equal(Checks(records[0]), Checks(records[1]));
    }

    [Theory]
    [InlineData("is a version 9 record; this game plays version 1 records", """{"format":"slayer-camp-record","version":9}""")]
    [InlineData("is not a Slayer Camp record", "PK\u0003\u0004")]
    [InlineData("line 3: stick needs two numbers from -1 to 1",
        """{"format":"slayer-camp-record","version":1,"seed":1,"options":[],"save":null}""", """{"dt":0.016666668,"size":[540,960]}""", """{"stick":[9,9]}""")]
    [InlineData("line 2: the record stops before its end mark (the recorded run did not finish)",
        """{"format":"slayer-camp-record","version":1,"seed":1,"options":[],"save":null}""", """{"dt":0.016666668,"size":[540,960]}""")]
    [InlineData("holds options a record never keeps (--data-dir /home)",
        """{"format":"slayer-camp-record","version":1,"seed":1,"options":["--data-dir","/home"],"save":null}""", """{"end":0}""")]
    [InlineData("holds options a record never keeps (unknown option '--fly')",
        """{"format":"slayer-camp-record","version":1,"seed":1,"options":["--fly"],"save":null}""", """{"end":0}""")]
    public void ABadRecordIsRefusedWithItsFaultAndStatus2(string fault, params string[] lines)
    {
        var record = NewRecordPath();
        File.WriteAllText(record, string.Join("\n", lines) + "\n");
        var r = GameRun.Of("--headless", "--replay", record);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(fault, r.StdErr);
        // Stack trace lines in .NET begin this way, so the fault has to arrive as a plain message.
        Assert.DoesNotContain("   at ", r.StdErr);
    }

    [Fact]
    public void ARecordThatCannotBeWrittenStopsTheRunBeforeItStarts()
    {
        var dir = NewDataDir();
        // The parent folder does not exist, while the data directory beside it does, so only the
        // record can fail.
        var r = GameRun.Of("--headless", "--frames", "10", "--data-dir", dir, "--record", Path.Combine(dir, "no-such-folder", "run.record"));
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot record to", r.StdErr);
        // A run that had got going would have left a save here.
        Assert.False(File.Exists(Path.Combine(dir, "prefs.json")));
    }
}
