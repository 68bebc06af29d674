namespace SlayerCamp.Engine.Logging;

/// <summary>Keeps the recent lines of one world for the on-screen developer log and passes every line to the sinks.</summary>
public sealed class LogBook
{
    private readonly LogLine[] _recent;
    private int _next;
    private readonly List<Action<LogLine>> _sinks = new();

    /// <summary>A log that keeps the last <paramref name="capacity"/> lines; older lines drop out but still reach the sinks.</summary>
    public LogBook(int capacity = 256) => _recent = new LogLine[capacity];

    /// <summary>How many lines are kept now, at most the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a receiver (the game log file, for one) that gets every line written from now on, in the order sinks were added.</summary>
    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

    /// <summary>Keeps <paramref name="line"/> among the recent ones and passes it to every sink, in the order they were added.</summary>
    public void Write(LogLine line)
    {
        _recent[_next] = line;
        _next = (_next + 1) % _recent.Length;
        if (Count < _recent.Length) Count++;
        foreach (var sink in _sinks) sink(line);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public List<LogLine> Recent()
    {
        var list = new List<LogLine>(Count);
        var start = (_next - Count + _recent.Length) % _recent.Length;
        for (var i = 0; i < Count; i++) list.Add(_recent[(start + i) % _recent.Length]);
        return list;
    }
}
