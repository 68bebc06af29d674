/*
 * Parses the save text, checks that it is a decodable JSON object, and then lets the caller's walk
 * pull each field out of it. The walk calls the visitor methods, which look keys up in _current,
 * the object being read; Record moves _current into a nested object and back. Every visited key is
 * remembered, so that NoteUnknownKeys can afterwards report what the walk never asked for.
 * Problems are gathered rather than thrown, and a field with a problem leaves its default in
 * place.
 */
using System.Text.Json;

namespace SlayerCamp.Game;

/// <summary>
/// Reads a saved document over records that already hold the defaults, in the order the fields are
/// visited. Whatever cannot be read keeps its default and is noted as a problem.
/// </summary>
internal sealed class SaveDocumentReader : ISaveFieldVisitor
{
    private readonly List<string> _problems = new();
    private readonly HashSet<string> _rootKeys = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys visited so far in the object _current points at: the root set, or a fresh set while a
    /// record is open.
    /// </summary>
    private HashSet<string> _keys;
    private JsonElement _current;
    /// <summary>
    /// Used only to name the field in problem messages, as in Game.Level.
    /// </summary>
    private string _record = "";

    private SaveDocumentReader(JsonElement root)
    {
        _current = root;
        _keys = _rootKeys;
    }

    /// <summary>Parses the text and lets <paramref name="walk"/> visit the fields; returns the problems met.</summary>
    public static IReadOnlyList<string> Read(string text, Action<ISaveFieldVisitor> walk)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e) { return new[] { $"it is not JSON ({e.Message})" }; }
        // The elements are views into this document, so the walk and the key check must both
        // finish before it is disposed; the fields keep only plain values taken from it.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return new[] { $"it is a JSON {Describe(document.RootElement.ValueKind)}, not an object" };
            if (FirstUndecodable(document.RootElement) is { } bad) return new[] { $"it holds text that cannot be decoded ({bad})" };
            var reader = new SaveDocumentReader(document.RootElement);
            walk(reader);
            // Must follow the walk, which is what fills _rootKeys; run earlier, it would report
            // every root key as unknown.
            reader.NoteUnknownKeys(document.RootElement, "", reader._rootKeys);
            return reader._problems;
        }
    }

    // A lone surrogate escape parses but throws once read, in a key or in a string: found before any field is read.
    private static string? FirstUndecodable(JsonElement element)
    {
        // The try sits inside the recursion, so each level turns its own failure into text and the
        // callers put their key in front. A bad string at Level inside Game comes out as "Game:
        // Level: " and the message; array entries add no index.
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    element.GetString();
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                        if (FirstUndecodable(item) is { } inItem) return inItem;
                    break;
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject())
                    {
                        var name = property.Name;
                        if (FirstUndecodable(property.Value) is { } inValue) return $"{name}: {inValue}";
                    }
                    break;
            }
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    public void Record<TRecord>(string key, TRecord record, Action<ISaveFieldVisitor, TRecord> fields)
    {
        // Noted before any early return, so a record of the wrong shape is reported once and not
        // also as an unknown key.
        _keys.Add(key);
        if (!_current.TryGetProperty(key, out var stored)) return;
        if (stored.ValueKind != JsonValueKind.Object)
        {
            _problems.Add($"{key} should be an object");
            return;
        }
        // The outer object and its key set are put back after the fields are read. Without that,
        // the next record would be looked up inside this one, and its key would land in the wrong
        // set.
        var root = _current;
        var rootKeys = _keys;
        _current = stored;
        _record = key;
        _keys = new HashSet<string>(StringComparer.Ordinal);
        fields(this, record);
        NoteUnknownKeys(stored, key + ".", _keys);
        _current = root;
        _keys = rootKeys;
    }

    // A misspelt or doubled key would silently lose what it holds once the state is written back.
    private void NoteUnknownKeys(JsonElement obj, string prefix, HashSet<string> known)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            // For a doubled key the lookup matches the last occurrence, so earlier values are
            // dropped; the note makes that visible. An unknown key is reported at each occurrence
            // and never reaches the second test.
            if (!known.Contains(property.Name)) _problems.Add($"{prefix}{property.Name} is not a saved field");
            else if (!seen.Add(property.Name)) _problems.Add($"{prefix}{property.Name} appears more than once");
        }
    }

    public void Cell<T>(string key, StoredValue<T> cell) where T : struct, IEquatable<T>
    {
        _keys.Add(key);
        if (!_current.TryGetProperty(key, out var element)) return;
        // Writes the field directly rather than through Value, so loading is not announced as a
        // change.
        if (TryReadCell<T>(element, out var value)) cell.value = value;
        else _problems.Add($"{_record}.{key} should be {CellShape<T>()}");
    }

    public void Cells<T>(string key, ref StoredValue<T>[] cells) where T : struct, IEquatable<T>
    {
        var defaults = cells;
        // Readable entries get new cells, while unreadable or missing ones reuse the default cell
        // at that index. Entries beyond the defaults are kept, and a bad one there gets an empty
        // cell.
        var read = ReadArray(key, defaults.Length, (JsonElement e, out StoredValue<T> cell) =>
        {
            var ok = TryReadCell<T>(e, out var value);
            cell = new StoredValue<T>(value);
            return ok;
        }, i => i < defaults.Length ? defaults[i] : new StoredValue<T>(), CellShape<T>());
        if (read is not null) cells = read;
    }

    public void Flags(string key, List<bool> flags)
    {
        var defaults = flags.ToArray();
        var read = ReadArray(key, defaults.Length, TryReadScalar, i => i < defaults.Length && defaults[i], Expected<bool>());
        if (read is null) return;
        // The list is refilled in place because the caller passes no reference to replace; by now
        // ReadArray has finished, and a null result has already left the defaults alone.
        flags.Clear();
        flags.AddRange(read);
    }

    public void Ints(string key, ref int[] values)
    {
        var defaults = values;
        var read = ReadArray(key, defaults.Length, TryReadScalar, i => i < defaults.Length ? defaults[i] : 0, Expected<int>());
        if (read is not null) values = read;
    }

    private delegate bool TryRead<TItem>(JsonElement element, out TItem item);

    /// <summary>
    /// The stored entries, padded with the defaults up to the default length; null when the key is absent
    /// or is not an array. An entry that cannot be read takes the default at its index.
    /// </summary>
    private TItem[]? ReadArray<TItem>(string key, int defaultLength, TryRead<TItem> tryRead, Func<int, TItem> defaultAt, string expected)
    {
        _keys.Add(key);
        if (!_current.TryGetProperty(key, out var element)) return null;
        if (element.ValueKind != JsonValueKind.Array)
        {
            _problems.Add($"{_record}.{key} should be an array");
            return null;
        }
        var stored = element.GetArrayLength();
        // The longer of the two lengths wins. With 3 defaults, 2 stored entries give 3 items, the
        // last a default; 5 stored entries give 5 items.
        var items = new TItem[Math.Max(stored, defaultLength)];
        var index = 0;
        foreach (var entry in element.EnumerateArray())
        {
            if (!tryRead(entry, out items[index]))
            {
                _problems.Add($"{_record}.{key}[{index}] should be {expected}");
                items[index] = defaultAt(index);
            }
            index++;
        }
        // Carries on from the index the loop above reached, so only the missing tail is filled.
        for (; index < items.Length; index++) items[index] = defaultAt(index);
        return items;
    }

    private static bool TryReadCell<T>(JsonElement element, out T value)
    {
        value = default!;
        // Exactly {"value": …}: anything beside it would not be written back.
        return element.ValueKind == JsonValueKind.Object
            && element.GetPropertyCount() == 1
            && element.TryGetProperty("value", out var inner)
            && TryReadScalar(inner, out value);
    }

    private static bool TryReadScalar<T>(JsonElement element, out T value)
    {
        // A reader's null result boxes to a plain null, so the type test below fails for
        // unreadable input, and for a T other than int, float or bool.
        object? read = typeof(T) == typeof(int) ? ReadInt(element)
            : typeof(T) == typeof(float) ? ReadFloat(element)
            : typeof(T) == typeof(bool) ? ReadBool(element)
            : null;
        if (read is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    private static int? ReadInt(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) return null;
        // Plain integers end here. 15.0 goes on to the double test and gives 15, while 15.5 fails
        // the floor test and 3000000000 the range test; both count as unreadable instead of being
        // rounded or wrapped.
        if (e.TryGetInt32(out var i)) return i;
        // 15.0 is still the integer 15.
        return e.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : null;
    }

    private static float? ReadFloat(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d)) return null;
        // A number too large for a float, such as 1e39, becomes infinity in the cast and is
        // refused, so the field keeps its default.
        var f = (float)d;
        return float.IsFinite(f) ? f : null;
    }

    private static bool? ReadBool(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static string Expected<T>() =>
        typeof(T) == typeof(int) ? "an integer" : typeof(T) == typeof(float) ? "a number" : "true or false";

    /// <summary>
    /// The doubled braces print as single ones, giving {"value": an integer} for an int cell.
    /// </summary>
    private static string CellShape<T>() => $"{{\"value\": {Expected<T>()}}}";

    private static string Describe(JsonValueKind kind) => kind.ToString().ToLowerInvariant();
}
