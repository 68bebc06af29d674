using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace SlayerCamp.Engine;

/// <summary>
/// Key-value preferences (int, float, string) kept as one JSON object file. Changes are held in
/// memory and written at most once per frame, atomically (temporary file, flush, rename), and on
/// an explicit <see cref="Flush"/>. A missing or damaged file starts an empty store; a damaged one
/// is first kept beside it.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, JsonNode> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _warn;
    private bool _dirty;
    private bool _writeFailing;

    private PreferencesStore(string? path, Action<string> warn)
    {
        _path = path;
        _warn = warn;
    }

    /// <summary>A store that never touches the disk (tests, tools).</summary>
    public static PreferencesStore InMemory() => new(null, message => Log.Warning(message));

    /// <summary>Opens (or starts) the store in the given data directory; problems with the file go to <paramref name="warn"/> (else the log).</summary>
    public static PreferencesStore Open(string dataDirectory, Action<string>? warn = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var store = new PreferencesStore(Path.Combine(dataDirectory, FileName), warn ?? (message => Log.Warning(message)));
        store.Load();
        return store;
    }

    public string? FilePath => _path;

    /// <summary>Number of times the file has been written (for tests and benchmarks).</summary>
    public int WriteCount { get; private set; }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        string text;
        try { text = File.ReadAllText(_path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Could not read {_path}: {e.Message}; starting with empty preferences.");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("the file is not a JSON object");
            foreach (var (key, node) in obj)
                if (node is JsonValue v) _values[key] = v.DeepClone();
        }
        // Duplicate keys surface as ArgumentException while the object is read.
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            _values.Clear();
            var kept = KeepDamaged(_path, text);
            _warn($"{_path} is damaged ({e.Message}); kept it as {kept} and started with empty preferences.");
        }
    }

    /// <summary>Writes damaged text beside the store under a new name and returns that name.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The kept copy is named by the real time so a player can tell copies apart; play never reads it.")]
    public static string KeepDamaged(string storePath, string text)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{storePath}.damaged-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{storePath}.damaged-{stamp}-{n}";
        File.WriteAllText(target, text, Encoding.UTF8);
        return target;
    }

    /// <summary>The damaged-copy path for this store, when it is file-backed.</summary>
    public string? KeepDamagedValue(string text) => _path is null ? null : KeepDamaged(_path, text);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var node) || node is not JsonValue v) return defaultValue;
        if (v.TryGetValue<int>(out var i)) return i;
        if (v.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var node) || node is not JsonValue v) return defaultValue;
        return v.TryGetValue<double>(out var d) ? (float)d : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var node) || node is not JsonValue v) return defaultValue;
        return v.TryGetValue<string>(out var s) ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>Stores a float; NaN and infinities cannot be written to the file, so they are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _warn($"Preference '{key}' not set: {value} cannot be stored.");
            return;
        }
        Set(key, JsonSerializer.SerializeToElement(value));
    }

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    // Held as parsed JSON, so values read back the same before and after a reload.
    private void Set(string key, JsonElement element)
    {
        _values[key] = JsonValue.Create(element)!;
        _dirty = true;
    }

    /// <summary>Writes the file if anything changed since the last write (once per frame).</summary>
    public void FlushIfDirty()
    {
        if (_dirty) Flush();
    }

    /// <summary>
    /// Writes the file now, atomically. A failed write leaves the previous file as it was, warns once and
    /// is tried again at the next frame's flush.
    /// </summary>
    public void Flush()
    {
        _dirty = false;
        if (_path is null) return;
        var obj = new JsonObject();
        foreach (var (key, node) in _values) obj[key] = node.DeepClone();
        var text = obj.ToJsonString();
        var temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            if (!_writeFailing) _warn($"Could not write {_path}: {e.Message}; the previous file is kept and the write will be retried.");
            _writeFailing = true;
            return;
        }
        _writeFailing = false;
        WriteCount++;
    }
}

/// <summary>Static access to the current world's preferences.</summary>
public static class PlayerPrefs
{
    private static PreferencesStore Store => World.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Asks for the file to be written now.</summary>
    public static void Save() => Store.Flush();
}
