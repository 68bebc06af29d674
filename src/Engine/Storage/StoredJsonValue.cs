using System.Text.Json;

namespace SlayerCamp.Engine.Storage;

/// <summary>
/// One value of the store held as the JSON text the file gets for it (a number, a string or a boolean). The text
/// lives in a buffer kept from value to value, so storing a new value under a key already held allocates nothing.
/// </summary>
internal sealed class StoredJsonValue
{
    private byte[] _json = [];
    private int _length;

    /// <summary>The value's JSON text, UTF-8, as the file holds it.</summary>
    public ReadOnlySpan<byte> Json => _json.AsSpan(0, _length);

    /// <summary>Takes <paramref name="json"/> as the new text, growing the buffer only when it is too small.</summary>
    public void Set(ReadOnlySpan<byte> json)
    {
        if (_json.Length < json.Length) _json = new byte[Math.Max(json.Length, _json.Length * 2)];
        json.CopyTo(_json);
        _length = json.Length;
    }

    /// <summary>The int held; false when it is not a number or not a whole number in the int range.</summary>
    public bool TryGetInt(out int value)
    {
        var reader = Reader();
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    /// <summary>The number held; false when it is not a number.</summary>
    public bool TryGetDouble(out double value)
    {
        var reader = Reader();
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out value);
    }

    /// <summary>The string held; false when it holds something else.</summary>
    public bool TryGetString(out string value)
    {
        var reader = Reader();
        value = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return reader.TokenType == JsonTokenType.String;
    }

    private Utf8JsonReader Reader()
    {
        var reader = new Utf8JsonReader(Json);
        reader.Read();
        return reader;
    }
}
