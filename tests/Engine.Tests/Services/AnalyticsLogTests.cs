/*
 * Checks the batched JSON-lines log against real files in a temporary directory, plus one run
 * through a whole game world. The disk tests open a log, queue records with Deliver, and let
 * Advance or Flush move them to the file. They then read the file back through Lines and collect
 * problems in _warnings. Advance takes absolute game time rather than a step, so the times passed
 * within a test must rise.
 */
namespace Engine.Tests.Services;

/// <summary>The analytics log on disk: batched writes, the line format, the cap and rotation, and a cut-short line.</summary>
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-analytics-");
    private readonly List<string> _warnings = new();

    public void Dispose() => _dir.Dispose();

    private string FilePath => _dir.File(AnalyticsLog.FileName);

    /// <summary>
    /// A missing file counts as no lines, so a test can assert that nothing has been written yet. A
    /// directory at that path reads the same way, because File.Exists is false for it.
    /// </summary>
    private string[] Lines() => File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];

    private static KeyValuePair<string, object>[] Props(params (string Key, object Value)[] pairs) =>
        pairs.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)).ToArray();

    [Fact]
    public void ARecordIsOneJsonLineWithTimeSessionServiceNameAndPropertiesInOrder()
    {
        // The expected text pins three choices: time is rounded to three decimals (12.3456 gives
        // 12.346), the session is a JSON string even when it looks numeric, and the quote is
        // escaped while the plus sign stays literal.
        var line = AnalyticsLog.Format(new AnalyticsRecord(12.3456, "2", "events", "session_start", Props(("session_count", 2), ("custom_id", "ab+\"c"))));
        Assert.Equal("{\"time\":12.346,\"session\":\"2\",\"service\":\"events\",\"name\":\"session_start\",\"properties\":{\"session_count\":2,\"custom_id\":\"ab+\\\"c\"}}", line);
    }

    [Fact]
    public void EventsAreWrittenAtMostOnceASecondAndAllAtFlush()
    {
        var log = AnalyticsLog.Open(_dir.Path, _warnings.Add);
        log.Advance(0.2);
        log.Deliver("events", "a", []);
        // At 0.9 the record is still only queued. The write comes at 1.0, and the next is not due
        // until 2.0, so "b" is still missing at 1.9.
        log.Advance(0.9);
        Assert.Empty(Lines());
        log.Advance(1.0);
        Assert.Single(Lines());
        log.Deliver("events", "b", []);
        log.Advance(1.9);
        Assert.Single(Lines());
        log.Advance(2.0);
        Assert.Equal(2, Lines().Length);
        log.Deliver("events", "c", []);
        log.Flush();
        Assert.Equal(["a", "b", "c"], Lines().Select(l => l.Split("\"name\":\"")[1].Split('"')[0]));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void BeforeTheCapWouldBePassedTheFileIsMovedAsideAndANewOneBegins()
    {
        // Each record takes at least 75 characters, so six of them come to over 450 bytes and must
        // pass the 300-byte cap at least once.
        var log = AnalyticsLog.Open(_dir.Path, _warnings.Add, maxBytes: 300);
        for (var i = 0; i < 6; i++)
        {
            log.Deliver("events", $"event_{i}", []);
            log.Flush();
        }
        var rotated = _dir.File(AnalyticsLog.RotatedFileName);
        Assert.True(File.Exists(rotated));
        Assert.True(new FileInfo(FilePath).Length <= 300);
        // Putting the rotated file first keeps the records oldest to newest, so the last line must
        // be the newest event. Only event_4 and event_5 are required to survive, which leaves room
        // for older ones to go with repeated rotation.
        var all = File.ReadAllLines(rotated).Concat(Lines()).ToList();
        Assert.Contains("event_5", all[^1]);
        Assert.Contains(all, l => l.Contains("event_4"));
    }

    [Fact]
    public void ALineCutShortByACrashIsClosedBeforeTheNextRunAppends()
    {
        // The second record has no closing newline. Without one added before the append, "next"
        // would join the fragment and the file would have two lines instead of three.
        File.WriteAllText(FilePath, "{\"time\":1,\"session\":\"1\",\"service\":\"events\",\"name\":\"whole\",\"properties\":{}}\n{\"time\":2,\"sess");
        var log = AnalyticsLog.Open(_dir.Path, _warnings.Add);
        log.Deliver("events", "next", []);
        log.Flush();
        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Equal("{\"time\":2,\"sess", lines[1]);
        Assert.Contains("\"next\"", lines[2]);
    }

    [Fact]
    public void AFailingWriteWarnsOnceKeepsTheEventsAndWritesThemLater()
    {
        var log = AnalyticsLog.Open(_dir.Path, _warnings.Add);
        // A directory where the file belongs makes every write fail, whoever runs the test. Two
        // failing flushes must give one warning and leave the record queued, so it goes out once
        // the directory is gone.
        Directory.CreateDirectory(FilePath);
        log.Deliver("events", "kept", []);
        log.Flush();
        log.Flush();
        Assert.Single(_warnings);
        Assert.Equal(1, log.Queued);
        Directory.Delete(FilePath);
        log.Flush();
        Assert.Single(Lines());
        Assert.Equal(0, log.Queued);
    }

    [Fact]
    public void EventsAreStampedWithTheGameTimeAndSessionOfTheirFrame()
    {
        using var host = new HeadlessHost();
        var (world, run) = (host.World, host.Run);
        // Thirty frames bring the game clock to 0.5 seconds, the stamp expected below. The event
        // logged before Initialize must not be delivered, which is why exactly one record is left.
        run.Frames(30);
        world.Services.Analytics.Session = "7";
        world.Services.EventAnalytics.LogEvent("before_init");
        world.Services.EventAnalytics.Initialize("", "");
        world.Services.EventAnalytics.LogEvent("after_init");
        var record = Assert.Single(world.Services.Analytics.Delivered);
        Assert.Equal(("7", "events", "after_init"), (record.Session, record.Service, record.Name));
        Assert.Equal(0.5, record.Time, 3);
    }
}
