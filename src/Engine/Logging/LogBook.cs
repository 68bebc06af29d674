namespace SlayerCamp.Engine;

/// <summary>Keeps the recent lines of one world for the on-screen developer log and passes every line to the sinks.</summary>
public sealed class LogBook
{
    private readonly LogLine[] _recent;
    private int _next;
    private readonly List<Action<LogLine>> _sinks = new();

    public LogBook(int capacity = 256) => _recent = new LogLine[capacity];

    public int Count { get; private set; }

    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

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
