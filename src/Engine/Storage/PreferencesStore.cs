using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace SlayerCamp.Engine.Storage;

/// <summary>
/// Key-value preferences (int, float, string) kept as one JSON object file. Changes are held in
/// memory and written at most once per frame, atomically (temporary file, flush, rename), and on
/// an explicit <see cref="Flush"/>. Nothing on the disk is lost: a damaged file is kept beside the store
/// byte for byte before anything replaces it, and a file that cannot be read or kept is never written over;
/// the store then runs without saving and says why in <see cref="SaveProblem"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The writer holds managed memory only; the store lives as long as its world, which writes it last as it shuts down.")]
public sealed class PreferencesStore
{
    /// <summary>Name of the store's file in the data directory.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Largest file taken as a store; ours stay far below it.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, StoredJsonValue> _values = new(StringComparer.Ordinal);
    // One buffer and writer serve every value set and every file written: a store written each frame allocates nothing for it.
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;
    private readonly string? _path;
    private readonly string? _tempPath;
    private readonly Action<string> _warn;
    private readonly Action<PreferencesWriteStep>? _stepReached;
    private byte[]? _loadedBytes;
    private string? _keptCopy;
    private string? _refusal;
    private string? _writeFailure;
    private bool _dirty;
    private bool _changedSinceLoad;

    private PreferencesStore(string? path, Action<string> warn, Action<PreferencesWriteStep>? stepReached = null)
    {
        _path = path;
        _tempPath = path is null ? null : path + ".tmp";
        _warn = warn;
        _stepReached = stepReached;
        _json = new Utf8JsonWriter(_buffer);
    }

    /// <summary>A store that never touches the disk (tests, tools).</summary>
    public static PreferencesStore InMemory() => new(null, message => Log.Warning(message));

    /// <summary>
    /// Opens (or starts) the store in the given data directory; never throws. Problems with the directory or
    /// the file go to <paramref name="warn"/> (else the log); <paramref name="stepReached"/> hears every step of
    /// every write.
    /// </summary>
    public static PreferencesStore Open(string dataDirectory, Action<string>? warn = null, Action<PreferencesWriteStep>? stepReached = null)
    {
        warn ??= message => Log.Warning(message);
        string path;
        try
        {
            path = Path.Combine(dataDirectory, FileName);
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var store = new PreferencesStore(null, warn);
            store.Refuse($"the data directory '{dataDirectory}' cannot be used ({e.Message})");
            return store;
        }
        var opened = new PreferencesStore(path, warn, stepReached);
        opened.Load(path);
        return opened;
    }

    /// <summary>Full path of the store's file; null for an in-memory store.</summary>
    public string? FilePath => _path;

    /// <summary>Number of times the file has been written (for tests and benchmarks).</summary>
    public int WriteCount { get; private set; }

    /// <summary>Why progress is not being saved (the file is refused, or the last write failed); null while writes work.</summary>
    public string? SaveProblem => _refusal ?? _writeFailure;

    /// <summary>Raised when <see cref="SaveProblem"/> turns from null to a reason or back.</summary>
    public event Action? SavingChanged;

    private void Load(string path)
    {
        switch (StoredFileProbe.KindOf(path))
        {
            case StoredFileKind.Missing: return;
            case StoredFileKind.Regular: break;
            default:
                Refuse($"{path} is not a regular file, so it is neither read nor replaced");
                return;
        }
        byte[] bytes;
        try { bytes = ReadAtMost(path, MaxFileBytes + 1); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{path} cannot be read ({e.Message}), so it is left as it is");
            return;
        }
        if (bytes.Length > MaxFileBytes)
        {
            MoveAsideTooLarge(path);
            return;
        }
        _loadedBytes = bytes;
        var problems = Parse(bytes);
        if (problems is null) return;
        var kept = KeepCopy(bytes);
        if (kept is not null) _warn($"{path} is damaged ({problems}); kept it as {kept} and started without what could not be read.");
    }

    // Never more than the limit in memory, however large the file.
    internal static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(limit, Math.Max(stream.Length, 4096))];
        var total = 0;
        int read;
        while (total < limit && (read = stream.Read(buffer, total, Math.Min(buffer.Length - total, limit - total))) > 0)
        {
            total += read;
            if (total == buffer.Length && total < limit) Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
        }
        return buffer[..total];
    }

    // Too big to be ours: it is moved aside whole rather than copied, so neither memory nor disk space is needed.
    private void MoveAsideTooLarge(string path)
    {
        var target = DamagedName(path);
        try { File.Move(path, target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{path} is larger than {MaxFileBytes} bytes and could not be moved aside ({e.Message}), so it is left as it is");
            return;
        }
        _keptCopy = target;
        _warn($"{path} is larger than {MaxFileBytes} bytes; moved it aside as {target} and started with empty preferences.");
    }

    /// <summary>Reads the file's values; returns what was wrong with it, or null when it was sound.</summary>
    private string? Parse(byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        try
        {
            StrictUtf8.GetCharCount(text);
            if (JsonNode.Parse(text) is not JsonObject obj) return "the file is not a JSON object";
            var dropped = new List<string>();
            foreach (var (key, node) in obj)
            {
                if (!IsReadable(node)) dropped.Add(key);
                else Hold(key, node!, static (w, n) => n.WriteTo(w));
            }
            return dropped.Count == 0 ? null : $"unreadable values under {string.Join(", ", dropped.Select(k => $"\"{k}\""))}";
        }
        // Duplicate keys surface as ArgumentException, undecodable text and escapes as the other two.
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or DecoderFallbackException)
        {
            _values.Clear();
            return e.Message;
        }
    }

    // The store holds numbers, strings and booleans; a string must decode (a lone surrogate escape does not).
    private static bool IsReadable(JsonNode? node)
    {
        if (node is not JsonValue value) return false;
        if (value.GetValueKind() != JsonValueKind.String) return true;
        try
        {
            value.GetValue<string>();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Keeps what <paramref name="key"/> came from, byte for byte, beside the store and returns the copy's name:
    /// the file as it was read while nothing has changed since, else the key's own value. One copy per opening.
    /// Null for a store in memory, or when the copy could not be written, in which case the store stops saving
    /// so the file is never replaced.
    /// </summary>
    public string? KeepOriginal(string key)
    {
        if (_keptCopy is not null || _path is null) return _keptCopy;
        var bytes = !_changedSinceLoad && _loadedBytes is not null ? _loadedBytes
            : TryGetString(key, out var text) ? new UTF8Encoding(false).GetBytes(text)
            : _values.TryGetValue(key, out var value) ? value.Json.ToArray()
            : [];
        return KeepCopy(bytes);
    }

    private string? KeepCopy(byte[] bytes)
    {
        var target = DamagedName(_path!);
        try
        {
            AtomicFile.Write(_path + ".damaged.tmp", target, replace: false, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{_path} is damaged and no copy of it could be kept ({e.Message}), so it is not replaced");
            return null;
        }
        _keptCopy = target;
        return target;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The kept copy is named by the real time so a player can tell copies apart; play never reads it.")]
    private static string DamagedName(string storePath)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{storePath}.damaged-{stamp}";
        for (var n = 1; Path.Exists(target); n++) target = $"{storePath}.damaged-{stamp}-{n}";
        return target;
    }

    private void Refuse(string reason)
    {
        _refusal = reason;
        _warn($"Progress is not being saved: {reason}.");
        SavingChanged?.Invoke();
    }

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any; the file is rewritten at the end of the frame.</summary>
    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        MarkChanged();
    }

    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a number, or out of the int range; a stored fraction is cut toward zero.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetInt(out var i)) return i;
        if (v.TryGetDouble(out var d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        return defaultValue;
    }

    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.TryGetDouble(out var d) ? (float)d : defaultValue;
    }

    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") => TryGetString(key, out var s) ? s : defaultValue;

    /// <summary>The string under the key; false when the key is absent or holds something else.</summary>
    public bool TryGetString(string key, out string value)
    {
        value = "";
        return _values.TryGetValue(key, out var v) && v.TryGetString(out value);
    }

    /// <summary>Stores an int; written to the file at the end of the frame.</summary>
    public void SetInt(string key, int value) => Set(key, value, static (w, v) => w.WriteNumberValue(v));

    /// <summary>Stores a float; NaN and infinities cannot be written to the file, so they are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _warn($"Preference '{key}' not set: {value} cannot be stored.");
            return;
        }
        Set(key, value, static (w, v) => w.WriteNumberValue(v));
    }

    /// <summary>Stores a string; written to the file at the end of the frame.</summary>
    public void SetString(string key, string value) => Set(key, value, static (w, v) => w.WriteStringValue(v));

    /// <summary>Stores a string given as UTF-8 text, so a caller that builds it as bytes need not make a string of it.</summary>
    public void SetString(string key, ReadOnlySpan<byte> utf8Value)
    {
        StartValue().WriteStringValue(utf8Value);
        KeepValue(key);
        MarkChanged();
    }

    private void Set<T>(string key, T value, Action<Utf8JsonWriter, T> write)
    {
        Hold(key, value, write);
        MarkChanged();
    }

    // Held as the text the file gets, written as a file write writes it, so values read back the same before and after a reload.
    private void Hold<T>(string key, T value, Action<Utf8JsonWriter, T> write)
    {
        write(StartValue(), value);
        KeepValue(key);
    }

    // A value is written into the kept buffer between these two, then copied into its key's held text.
    private Utf8JsonWriter StartValue()
    {
        _buffer.ResetWrittenCount();
        _json.Reset();
        return _json;
    }

    private void KeepValue(string key)
    {
        _json.Flush();
        if (!_values.TryGetValue(key, out var held)) _values[key] = held = new StoredJsonValue();
        held.Set(_buffer.WrittenSpan);
    }

    private void MarkChanged()
    {
        _dirty = true;
        _changedSinceLoad = true;
    }

    /// <summary>Writes the file if anything changed since the last write (once per frame).</summary>
    public void FlushIfDirty()
    {
        if (_dirty) Flush();
    }

    /// <summary>
    /// Writes the file now, atomically. A failed write leaves the previous file as it was, is reported once
    /// through <see cref="SaveProblem"/> and the warning sink, and is tried again at the next frame's flush.
    /// A refused store never writes.
    /// </summary>
    public void Flush()
    {
        _dirty = false;
        if (_path is null || _refusal is not null) return;
        _buffer.ResetWrittenCount();
        _json.Reset();
        _json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            _json.WritePropertyName(key);
            _json.WriteRawValue(value.Json, skipInputValidation: true);
        }
        _json.WriteEndObject();
        _json.Flush();
        try
        {
            AtomicFile.Write(_tempPath!, _path, replace: true, _buffer.WrittenSpan, _stepReached);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            SetWriteFailure($"{_path} could not be written ({e.Message}); the previous file is kept and the write is retried");
            return;
        }
        SetWriteFailure(null);
        WriteCount++;
    }

    private void SetWriteFailure(string? failure)
    {
        var changed = (failure is null) != (_writeFailure is null);
        _writeFailure = failure;
        if (!changed) return;
        _warn(failure is null ? $"Progress is being saved again to {_path}." : $"Progress is not being saved: {failure}.");
        SavingChanged?.Invoke();
    }
}
