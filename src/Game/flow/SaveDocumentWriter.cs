using System.Buffers;
using System.Text.Json;

namespace SlayerCamp.Game;

/// <summary>
/// Writes the saved fields as compact JSON in the order they are visited. One writer serves document after
/// document (each from <see cref="Begin"/> to <see cref="Finish"/>), keeping its grown buffer.
/// </summary>
internal sealed class SaveDocumentWriter : ISaveFieldVisitor, IDisposable
{
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly Utf8JsonWriter _json;
    private string _record = "";

    public SaveDocumentWriter() => _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = false });

    /// <summary>Starts a new document, dropping whatever an earlier one left.</summary>
    public void Begin()
    {
        _buffer.ResetWrittenCount();
        _json.Reset();
        _record = "";
        _json.WriteStartObject();
    }

    /// <summary>Ends the document; the text is the writer's own and valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    public void Dispose() => _json.Dispose();

    public void Record<TRecord>(string key, TRecord record, Action<ISaveFieldVisitor, TRecord> fields)
    {
        _record = key;
        _json.WriteStartObject(key);
        fields(this, record);
        _json.WriteEndObject();
    }

    public void Cell<T>(string key, StoredValue<T> cell) where T : struct, IEquatable<T>
    {
        _json.WritePropertyName(key);
        WriteCell(key, cell);
    }

    public void Cells<T>(string key, ref StoredValue<T>[] cells) where T : struct, IEquatable<T>
    {
        _json.WriteStartArray(key);
        // Array entries take no property name; the key goes along only for the warning.
        foreach (var cell in cells) WriteCell(key, cell);
        _json.WriteEndArray();
    }

    public void Flags(string key, List<bool> flags)
    {
        _json.WriteStartArray(key);
        foreach (var flag in flags) _json.WriteBooleanValue(flag);
        _json.WriteEndArray();
    }

    public void Ints(string key, ref int[] values)
    {
        _json.WriteStartArray(key);
        foreach (var value in values) _json.WriteNumberValue(value);
        _json.WriteEndArray();
    }

    private void WriteCell<T>(string key, StoredValue<T> cell) where T : struct, IEquatable<T>
    {
        _json.WriteStartObject();
        _json.WritePropertyName("value");
        // The value's runtime type picks the writer call. The finite case must stay ahead of the
        // plain float case, which then sees only NaN and the infinities.
        switch (cell.value)
        {
            case int i: _json.WriteNumberValue(i); break;
            case bool b: _json.WriteBooleanValue(b); break;
            case float f when float.IsFinite(f): _json.WriteNumberValue(f); break;
            case float f:
                // JSON has no infinities or NaN; 0 keeps the document readable.
                Log.Warning($"Saved state: {_record}.{key} holds {f}, which cannot be stored; stored 0 instead.");
                _json.WriteNumberValue(0);
                break;
            default: throw new NotSupportedException($"Saved cells hold int, float or bool, not {typeof(T).Name}.");
        }
        _json.WriteEndObject();
    }
}
