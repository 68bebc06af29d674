using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SlayerCamp.Engine.Services;

/// <summary>
/// Where the local analytics clients deliver: one JSON object a line (time, session, service, name,
/// properties) in <see cref="FileName"/> of the data directory. Lines are queued and written in batches,
/// at most once every <see cref="BatchSeconds"/> of game time and on <see cref="Flush"/> (at quit), so a
/// crash loses at most the last batch. Before the file would grow past its cap it is moved aside to
/// <see cref="RotatedFileName"/> (replacing the older one) and a new file begins.
/// </summary>
public sealed class AnalyticsLog : ITimedService
{
    /// <summary>The log's file in the data directory.</summary>
    public const string FileName = "analytics.jsonl";
    /// <summary>Where the full log is moved when it reaches its cap.</summary>
    public const string RotatedFileName = "analytics.1.jsonl";
    /// <summary>Least game time, in seconds, between two batch writes.</summary>
    public const double BatchSeconds = 1.0;
    /// <summary>The file's cap in bytes unless another is given.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    /// <summary>Lines held while writes fail; beyond this the oldest are dropped, with a warning.</summary>
    public const int MaxQueued = 10_000;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string? _path;
    private readonly long _maxBytes;
    private readonly Action<string> _warn;
    private readonly List<string> _queue = new();
    private readonly List<AnalyticsRecord>? _kept;
    private double _now;
    private double _lastWrite;
    private bool _tailChecked;
    private bool _writeFailing;
    private int _dropped;

    private AnalyticsLog(string? path, long maxBytes, Action<string> warn)
    {
        _path = path;
        _maxBytes = maxBytes;
        _warn = warn;
        if (path is null) _kept = new List<AnalyticsRecord>();
    }

    /// <summary>A log that keeps its records in memory and writes nothing (tests, tools).</summary>
    public static AnalyticsLog InMemory() => new(null, DefaultMaxBytes, message => Log.Warning(message));

    /// <summary>A log appending to the file in the data directory; problems with the file go to <paramref name="warn"/>.</summary>
    public static AnalyticsLog Open(string dataDirectory, Action<string>? warn = null, long maxBytes = DefaultMaxBytes) =>
        new(Path.Combine(dataDirectory, FileName), Math.Max(1, maxBytes), warn ?? (message => Log.Warning(message)));

    /// <summary>The file written to, or null for a log kept in memory.</summary>
    public string? FilePath => _path;

    /// <summary>The records delivered so far, for a log kept in memory; empty for a file-backed one.</summary>
    public IReadOnlyList<AnalyticsRecord> Delivered => _kept ?? (IReadOnlyList<AnalyticsRecord>)Array.Empty<AnalyticsRecord>();

    /// <summary>The session every record is stamped with from now on.</summary>
    public string Session { get; set; } = "";

    /// <summary>Lines waiting for the next write.</summary>
    public int Queued => _queue.Count;

    /// <summary>Stamps an event with the game time and <see cref="Session"/> and queues it for the next batch (or keeps it, in memory).</summary>
    public void Deliver(string service, string name, IReadOnlyList<KeyValuePair<string, object>> properties)
    {
        var record = new AnalyticsRecord(_now, Session, service, name, properties);
        if (_kept is not null)
        {
            _kept.Add(record);
            return;
        }
        _queue.Add(Format(record));
        if (_queue.Count <= MaxQueued) return;
        _queue.RemoveAt(0);
        if (_dropped++ == 0) _warn($"Analytics events are piling up unwritten; the oldest are being dropped.");
    }

    /// <inheritdoc/>
    public void Advance(double now)
    {
        _now = now;
        if (_queue.Count > 0 && now - _lastWrite >= BatchSeconds) Flush();
    }

    /// <summary>Writes every queued line now. A failed write keeps the lines, warns once and is tried again with the next batch.</summary>
    public void Flush()
    {
        _lastWrite = _now;
        if (_path is null || _queue.Count == 0) return;
        var text = new StringBuilder();
        foreach (var line in _queue) text.Append(line).Append('\n');
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text.ToString());
            var size = File.Exists(_path) ? new FileInfo(_path).Length : 0;
            if (size > 0 && size + bytes.Length > _maxBytes)
            {
                File.Move(_path, Path.Combine(Path.GetDirectoryName(_path) ?? ".", RotatedFileName), overwrite: true);
                size = 0;
            }
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            // A line cut short by a crash is closed first, so the next line is not glued onto it.
            if (!_tailChecked && size > 0 && LastByte(_path) != '\n') stream.WriteByte((byte)'\n');
            _tailChecked = true;
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing) _warn($"Could not write {_path}: {e.Message}; the events are kept and the write will be retried.");
            _writeFailing = true;
            return;
        }
        _writeFailing = false;
        _queue.Clear();
    }

    private static int LastByte(string path)
    {
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (read.Length == 0) return '\n';
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte();
    }

    /// <summary>The line a record is written as.</summary>
    public static string Format(AnalyticsRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("time", Math.Round(record.Time, 3));
            json.WriteString("session", record.Session);
            json.WriteString("service", record.Service);
            json.WriteString("name", record.Name);
            json.WriteStartObject("properties");
            foreach (var (key, value) in record.Properties)
            {
                switch (value)
                {
                    case int i: json.WriteNumber(key, i); break;
                    case string s: json.WriteString(key, s); break;
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
