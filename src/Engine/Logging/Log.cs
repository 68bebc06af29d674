namespace SlayerCamp.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message, string? Context, int Frame);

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

/// <summary>Writes to the current world's log (or the console when no world runs).</summary>
public static class Log
{
    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);
    public static void Exception(Exception e, EngineObject? context = null) => Write(LogLevel.Error, e.ToString(), context);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "With no world there is no developer log; the console is the only place left.")]
    private static void Write(LogLevel level, string message, EngineObject? context)
    {
        var world = World.CurrentOrNull;
        var line = new LogLine(level, message, context?.name, world?.Clock.FrameCount ?? 0);
        if (world is null) Console.Error.WriteLine($"[{level}] {message}");
        else world.Log.Write(line);
    }
}
