/*
 * Streams a recorded run back as full frames, holding one frame ahead. The constructor opens the
 * file, checks the header and calls Advance, which parses the following line into _next; Next
 * hands that frame out and advances again, so without a fault HasNext turns false only once the
 * end mark has been verified. Frame lines may leave members out, and ReadFrame fills the lasting
 * ones from _last, so lines must be read in order. ReadLine supplies the parsed lines, and the
 * helpers report bad values through Fault.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Reads a record file line by line, checking every line as it comes: its kind, every member known, of its type
/// and in its range. Any fault throws a <see cref="RunRecordException"/> naming the file, the line and the fault.
/// </summary>
public sealed class RunRecordReader : IDisposable
{
    // The longest frame a record may hold, in seconds: a longer one would stall a replay in fixed steps.
    private const float MaxDeltaTime = 1f;
    /// <summary>
    /// This limit and the two below are inclusive: a side of 65536, a pointer coordinate of 1000000
    /// and a text of 1024 characters still pass.
    /// </summary>
    private const int MaxScreenSide = 65536;
    private const float MaxPointer = 1_000_000f;
    private const int MaxTextLength = 1024;

    /// <summary>
    /// The list Only checks frame lines against; a member read in ReadFrame but absent here would
    /// be refused as unknown.
    /// </summary>
    private static readonly string[] FrameMembers =
    [
        RecordMembers.DeltaTime, RecordMembers.Size, RecordMembers.Held, RecordMembers.Down, RecordMembers.Up,
        RecordMembers.Buttons, RecordMembers.Pointer, RecordMembers.Stick, RecordMembers.Text, RecordMembers.Check,
    ];

    private readonly string _path;
    private readonly StreamReader _reader;
    /// <summary>
    /// Number of the last line read, counted from 1; it is still 0 when an empty file is reported.
    /// </summary>
    private int _lineNumber;
    /// <summary>
    /// Last frame parsed, not last handed out: ReadFrame takes left-out values from it, so it stays
    /// set when Advance clears _next.
    /// </summary>
    private RecordedFrame? _last;
    private RecordedFrame? _next;
    private bool _ended;
    // Frames read from the file so far: those handed out plus the one waiting, if any.
    private int _read;

    /// <summary>Opens the file and reads its header.</summary>
    public RunRecordReader(string path)
    {
        _path = path;
        try
        {
            _reader = new StreamReader(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RunRecordException($"cannot read the record '{path}': {e.Message}");
        }
        try
        {
            Header = ReadHeader();
            Advance();
        }
        catch
        {
            // A constructor that throws gives the caller no object to dispose, so the open file
            // has to be closed here.
            _reader.Dispose();
            throw;
        }
    }

    /// <summary>The header, read and checked when the reader opened.</summary>
    public RunRecordHeader Header { get; }

    /// <summary>True while another frame follows.</summary>
    public bool HasNext => _next is not null;

    /// <summary>Hands out the next frame; throws when the record holds no more.</summary>
    public RecordedFrame Next()
    {
        var frame = _next ?? throw Fault("no frame follows");
        // A fault in the line after this frame is thrown here, before the frame is handed out.
        Advance();
        return frame;
    }

    /// <summary>Reads a whole record and returns its header, so a damaged or cut-short file is refused before anything is played.</summary>
    public static RunRecordHeader Check(string path)
    {
        // Walking to the end is what proves the file whole: Advance throws if the lines run out
        // before an end mark.
        using var reader = new RunRecordReader(path);
        while (reader.HasNext) reader.Next();
        return reader.Header;
    }

    /// <summary>Closes the file.</summary>
    public void Dispose() => _reader.Dispose();

    private void Advance()
    {
        _next = null;
        if (_ended) return;
        using var line = ReadLine() ?? throw Fault("the record stops before its end mark (the recorded run did not finish)");
        var root = line.RootElement;
        // An end member makes the line an end mark, which may hold nothing else. Its number must
        // equal the frames read: after 119 frames, 120 is refused.
        if (root.TryGetProperty(RecordMembers.End, out var end))
        {
            Only(root, RecordMembers.End);
            if (end.ValueKind != JsonValueKind.Number || !end.TryGetInt32(out var count) || count != _read)
                throw Fault($"the end mark counts {end.GetRawText()} frames, the record holds {_read}");
            _ended = true;
            // A line break closing the end mark is fine, as ReadLine then gives null; a further
            // blank line is refused, since it is no JSON object.
            using var after = ReadLine();
            if (after is not null) throw Fault("something follows the end mark");
            return;
        }
        _next = ReadFrame(root);
        _last = _next;
    }

    private RunRecordHeader ReadHeader()
    {
        using var line = ReadLine(new RunRecordException($"'{_path}' is not a Slayer Camp record")) ?? throw Fault("the file is empty");
        var root = line.RootElement;
        if (!root.TryGetProperty(RecordMembers.Format, out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != RunRecordHeader.Format)
            throw new RunRecordException($"'{_path}' is not a Slayer Camp record");
        // Version is checked before the remaining members, so a record of another version gets the
        // message about versions rather than one about an unknown member.
        if (!root.TryGetProperty(RecordMembers.Version, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v))
            throw Fault("the header has no version number");
        if (v != RunRecordHeader.Version)
            throw new RunRecordException($"'{_path}' is a version {version.GetRawText()} record; this game plays version {RunRecordHeader.Version} records");
        Only(root, RecordMembers.Format, RecordMembers.Version, RecordMembers.Seed, RecordMembers.Options, RecordMembers.Save);
        var seed = Required(root, RecordMembers.Seed);
        if (seed.ValueKind != JsonValueKind.Number || !seed.TryGetInt32(out var seedValue)) throw Fault("seed needs a whole number");
        var options = Required(root, RecordMembers.Options);
        if (options.ValueKind != JsonValueKind.Array || options.EnumerateArray().Any(o => o.ValueKind != JsonValueKind.String))
            throw Fault("options needs a list of texts");
        var save = Required(root, RecordMembers.Save);
        byte[]? saveBytes = null;
        if (save.ValueKind == JsonValueKind.String)
        {
            if (!save.TryGetBytesFromBase64(out saveBytes)) throw Fault("save needs the preferences file in base 64");
            if (saveBytes.Length > PreferencesStore.MaxFileBytes) throw Fault($"save holds more than the {PreferencesStore.MaxFileBytes} bytes a preferences file may");
        }
        else if (save.ValueKind != JsonValueKind.Null) throw Fault("save needs a text in base 64 or null");
        // ToArray copies the texts out now; a lazy sequence would read the JSON document after it
        // is disposed on return.
        return new RunRecordHeader(seedValue, options.EnumerateArray().Select(o => o.GetString()!).ToArray(), saveBytes);
    }

    private RecordedFrame ReadFrame(JsonElement root)
    {
        Only(root, FrameMembers);
        // Frame time, size, held keys, held buttons, pointer and stick carry over when left out;
        // presses, releases, text and check start empty again. If frame 1 says dt 0.02 and frame 2
        // has no dt, frame 2 gets 0.02 too. The first frame falls back on InputFrame.Idle for
        // input but must give its own dt and size.
        var last = _last;
        var before = last?.Input ?? InputFrame.Idle;
        float dt;
        if (root.TryGetProperty(RecordMembers.DeltaTime, out var dtElement))
        {
            if (!TryFloat(dtElement, out dt) || dt < 0f || dt > MaxDeltaTime)
                throw Fault($"dt needs a frame time from 0 to {MaxDeltaTime.ToString(CultureInfo.InvariantCulture)} seconds");
        }
        else dt = last?.DeltaTime ?? throw Fault("the first frame needs its dt");
        int width, height;
        if (root.TryGetProperty(RecordMembers.Size, out var size))
        {
            var sides = Numbers(size, 2, RecordMembers.Size, $"two whole numbers from 1 to {MaxScreenSide}");
            if (!IsSide(sides[0]) || !IsSide(sides[1])) throw Fault($"size needs two whole numbers from 1 to {MaxScreenSide}");
            (width, height) = ((int)sides[0], (int)sides[1]);
        }
        else if (last is not null) (width, height) = (last.ScreenWidth, last.ScreenHeight);
        else throw Fault("the first frame needs its size");

        var held = root.TryGetProperty(RecordMembers.Held, out var h) ? Keys(h, RecordMembers.Held) : before.Held;
        var down = root.TryGetProperty(RecordMembers.Down, out var d) ? Keys(d, RecordMembers.Down) : [];
        var up = root.TryGetProperty(RecordMembers.Up, out var u) ? Keys(u, RecordMembers.Up) : [];
        int buttonsHeld = before.ButtonsHeld, buttonsDown = 0, buttonsUp = 0;
        if (root.TryGetProperty(RecordMembers.Buttons, out var b))
        {
            // One bit per button: a count of 3 would give (1 << 3) - 1 = 7, so masks 0 to 7 would
            // pass, while 8 or 1.5 would be refused.
            const int all = (1 << InputFrame.ButtonCount) - 1;
            var masks = Numbers(b, 3, RecordMembers.Buttons, $"three button masks from 0 to {all}");
            if (masks.Any(m => m is < 0 or > all || m != Math.Floor(m))) throw Fault($"buttons needs three button masks from 0 to {all}");
            (buttonsHeld, buttonsDown, buttonsUp) = ((int)masks[0], (int)masks[1], (int)masks[2]);
        }
        var pointer = root.TryGetProperty(RecordMembers.Pointer, out var p) ? Vector(p, RecordMembers.Pointer, MaxPointer) : before.Pointer;
        var stick = root.TryGetProperty(RecordMembers.Stick, out var s) ? Vector(s, RecordMembers.Stick, 1f) : before.Stick;
        var text = "";
        if (root.TryGetProperty(RecordMembers.Text, out var t))
        {
            if (t.ValueKind != JsonValueKind.String || t.GetString()!.Length > MaxTextLength) throw Fault($"text needs a text of at most {MaxTextLength} characters");
            text = t.GetString()!;
        }
        ulong? check = null;
        if (root.TryGetProperty(RecordMembers.Check, out var c))
        {
            // Sixteen hexadecimal digits fill the 64 bits of a ulong, so small values need leading
            // zeros: 000000000000000a reads as 10. A prefix, sign or space makes the parse fail.
            if (c.ValueKind != JsonValueKind.String || c.GetString()!.Length != 16
                || !ulong.TryParse(c.GetString(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var digest))
                throw Fault("check needs 16 hexadecimal digits");
            check = digest;
        }
        _read++;
        var input = new InputFrame(held, down, up, buttonsHeld, buttonsDown, buttonsUp, pointer, stick, text);
        return new RecordedFrame(dt, width, height, input, check);
    }

    /// <summary>
    /// Takes a double so a fraction can be told from a whole number: 800 equals its floor, 800.5
    /// does not. Passing also makes the caller's cast to int exact.
    /// </summary>
    private static bool IsSide(double v) => v >= 1 && v <= MaxScreenSide && v == Math.Floor(v);

    private KeyCode[] Keys(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Fault($"{name} needs a list of key names");
        var keys = new KeyCode[e.GetArrayLength()];
        var i = 0;
        foreach (var k in e.EnumerateArray())
        {
            // Enum.TryParse also accepts numbers written as text, so the parsed key must turn back
            // into the very same text; a digit string fails that comparison even when its key is
            // defined.
            if (k.ValueKind != JsonValueKind.String || !Enum.TryParse<KeyCode>(k.GetString(), ignoreCase: false, out var key)
                || !Enum.IsDefined(key) || key == KeyCode.None || k.GetString() != key.ToString())
                throw Fault($"{name} holds {k.GetRawText()}, which is no key name");
            // Strictly rising enum values rule out duplicates and give a set of keys one spelling:
            // values 4, 9 pass, but 9, 4 and 4, 4 do not.
            if (i > 0 && key <= keys[i - 1]) throw Fault($"{name} needs its keys once each, in the engine's order");
            keys[i++] = key;
        }
        return keys;
    }

    private Vector2 Vector(JsonElement e, string name, float limit)
    {
        var what = $"two numbers from {(-limit).ToString(CultureInfo.InvariantCulture)} to {limit.ToString(CultureInfo.InvariantCulture)}";
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Fault($"{name} needs {what}");
        if (!TryFloat(e[0], out var x) || !TryFloat(e[1], out var y) || MathF.Abs(x) > limit || MathF.Abs(y) > limit)
            throw Fault($"{name} needs {what}");
        return new Vector2(x, y);
    }

    /// <summary>
    /// Checks only the count and that the entries are numbers. Ranges and whole values are left to
    /// the caller, which is why the results stay doubles.
    /// </summary>
    private double[] Numbers(JsonElement e, int count, string name, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count || e.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.Number))
            throw Fault($"{name} needs {what}");
        return e.EnumerateArray().Select(n => n.GetDouble()).ToArray();
    }

    private static bool TryFloat(JsonElement e, out float value)
    {
        value = 0f;
        // A number too large for a float, such as 1e39, can parse as infinity, so being finite is
        // checked separately.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    private JsonElement Required(JsonElement root, string name) =>
        root.TryGetProperty(name, out var e) ? e : throw Fault($"the header has no {name}");

    /// <summary>
    /// Names are compared exactly, case included, so a misspelt member stops the read instead of
    /// silently leaving a carried-over value in force.
    /// </summary>
    private void Only(JsonElement root, params string[] known)
    {
        foreach (var member in root.EnumerateObject())
            if (!known.Contains(member.Name)) throw Fault($"unknown member '{member.Name}'");
    }

    /// <summary>The next line as a JSON object, or null at the end of the file; a line of anything else throws.</summary>
    private JsonDocument? ReadLine(RunRecordException? notAnObject = null)
    {
        // The caller must dispose the returned document. The header passes notAnObject, because
        // bad JSON on the first line means a foreign file rather than a damaged record.
        string? text;
        try
        {
            text = _reader.ReadLine();
        }
        catch (Exception e) when (e is IOException or DecoderFallbackException)
        {
            throw Fault(e is DecoderFallbackException ? "the file is not UTF-8 text" : e.Message);
        }
        if (text is null) return null;
        _lineNumber++;
        JsonDocument doc;
        try
        {
            // Nesting beyond 4 levels raises JsonException; valid lines need only 2, an object
            // holding flat lists.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException)
        {
            throw notAnObject ?? Fault("the line is not a JSON object");
        }
        if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
        // No caller receives the document on this path, so it is disposed before the throw.
        doc.Dispose();
        throw notAnObject ?? Fault("the line is not a JSON object");
    }

    private RunRecordException Fault(string what) => new($"record '{_path}' line {_lineNumber}: {what}");
}
