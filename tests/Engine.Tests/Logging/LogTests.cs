
/*
 * Tests logging at two levels. The static Log calls run inside a host and must record level,
 * context name and frame number, while LogBook is used alone to check its bounded history and its
 * sinks.
 */
namespace Engine.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void LinesKeepTheirLevelContextAndFrame()
    {
        using var host = new HeadlessHost();
        // Two frames pass first, so the expected frame number 2 cannot be confused with a default
        // of zero.
        host.Run.Frames(2);
        var go = new GameObject("speaker");
        Log.Info("hello", go);
        Log.Warning("careful");
        Log.Error("broken");
        Assert.Equal(new[]
        {
            new LogLine(LogLevel.Info, "hello", "speaker", 2),
            new LogLine(LogLevel.Warning, "careful", null, 2),
            new LogLine(LogLevel.Error, "broken", null, 2),
        }, host.World.Log.Recent());
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 10)]
    [InlineData(1, 5)]
    public void RecentKeepsTheNewestLinesOldestFirst(int capacity, int written)
    {
        var book = new LogBook(capacity);
        for (var i = 0; i < written; i++) book.Write(new LogLine(LogLevel.Info, $"line {i}", null, i));
        var expected = Enumerable.Range(Math.Max(0, written - capacity), Math.Min(capacity, written)).Select(i => $"line {i}");
        Assert.Equal(expected, book.Recent().Select(l => l.Message));
        Assert.Equal(Math.Min(capacity, written), book.Count);
    }

    [Fact]
    public void EverySinkGetsEveryLineInOrder()
    {
        // Three lines go into a book of two, so sinks must also receive the line that the history
        // drops.
        var book = new LogBook(2);
        var first = new List<string>();
        var second = new List<LogLevel>();
        book.AddSink(l => first.Add(l.Message));
        book.AddSink(l => second.Add(l.Level));
        book.Write(new LogLine(LogLevel.Info, "a", null, 0));
        book.Write(new LogLine(LogLevel.Warning, "b", null, 0));
        book.Write(new LogLine(LogLevel.Error, "c", null, 0));
        Assert.Equal(new[] { "a", "b", "c" }, first);
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error }, second);
    }
}
