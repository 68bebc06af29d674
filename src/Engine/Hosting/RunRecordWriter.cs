using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Writes a record file as it goes, one JSON object a line: the header, then one line per frame holding what
/// changed since the frame before (an idle frame is "{}"), then an end mark with the frame count. A file without
/// its end mark is refused as cut short.
/// </summary>
public sealed class RunRecordWriter : IDisposable
{
    private readonly Stream _stream;
    // Each line is built here and then copied to the file, so a line costs no allocation.
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json;
    private RecordedFrame? _last;
    private int _frameCount;

    /// <summary>Creates (or replaces) the file and writes the header; throws IOException or UnauthorizedAccessException.</summary>
    public RunRecordWriter(string path, RunRecordHeader header)
    {
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _json = new Utf8JsonWriter(_line);
        _json.WriteStartObject();
        _json.WriteString(RecordMembers.Format, RunRecordHeader.Format);
        _json.WriteNumber(RecordMembers.Version, RunRecordHeader.Version);
        _json.WriteNumber(RecordMembers.Seed, header.Seed);
        _json.WriteStartArray(RecordMembers.Options);
        foreach (var o in header.Options) _json.WriteStringValue(o);
        _json.WriteEndArray();
        if (header.StartingSave is { } save) _json.WriteString(RecordMembers.Save, Convert.ToBase64String(save));
        else _json.WriteNull(RecordMembers.Save);
        EndLine();
    }

    /// <summary>Writes one frame's line: what differs from the frame before, and the fingerprint when the frame has one.</summary>
    public void Write(RecordedFrame frame)
    {
        var last = _last;
        var input = frame.Input;
        var before = last?.Input ?? InputFrame.Idle;
        _json.WriteStartObject();
        if (last is null || BitConverter.SingleToInt32Bits(last.DeltaTime) != BitConverter.SingleToInt32Bits(frame.DeltaTime))
            _json.WriteNumber(RecordMembers.DeltaTime, frame.DeltaTime);
        if (last is null || last.ScreenWidth != frame.ScreenWidth || last.ScreenHeight != frame.ScreenHeight)
            Pair(RecordMembers.Size, frame.ScreenWidth, frame.ScreenHeight);
        if (!input.Held.SequenceEqual(before.Held)) Keys(RecordMembers.Held, input.Held);
        if (input.Down.Count > 0) Keys(RecordMembers.Down, input.Down);
        if (input.Up.Count > 0) Keys(RecordMembers.Up, input.Up);
        if (input.ButtonsHeld != before.ButtonsHeld || input.ButtonsDown != 0 || input.ButtonsUp != 0)
        {
            _json.WriteStartArray(RecordMembers.Buttons);
            _json.WriteNumberValue(input.ButtonsHeld);
            _json.WriteNumberValue(input.ButtonsDown);
            _json.WriteNumberValue(input.ButtonsUp);
            _json.WriteEndArray();
        }
        if (!Same(input.Pointer, before.Pointer)) Pair(RecordMembers.Pointer, input.Pointer);
        if (!Same(input.Stick, before.Stick)) Pair(RecordMembers.Stick, input.Stick);
        if (input.Text.Length > 0) _json.WriteString(RecordMembers.Text, input.Text);
        if (frame.Check is { } check) _json.WriteString(RecordMembers.Check, check.ToString("x16", CultureInfo.InvariantCulture));
        EndLine();
        _last = frame;
        _frameCount++;
    }

    /// <summary>Writes the end mark and pushes everything to the disk.</summary>
    public void Finish()
    {
        _json.WriteStartObject();
        _json.WriteNumber(RecordMembers.End, _frameCount);
        EndLine();
        _stream.Flush();
    }

    /// <summary>Closes the file; without <see cref="Finish"/> first it stays without its end mark.</summary>
    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }

    // Bit equality: a stick nudged from 0 to -0 is still a change a replay must repeat.
    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private void Keys(string name, IReadOnlyList<KeyCode> keys)
    {
        _json.WriteStartArray(name);
        foreach (var k in keys) _json.WriteStringValue(k.ToString());
        _json.WriteEndArray();
    }

    private void Pair(string name, Vector2 v)
    {
        _json.WriteStartArray(name);
        _json.WriteNumberValue(v.X);
        _json.WriteNumberValue(v.Y);
        _json.WriteEndArray();
    }

    private void Pair(string name, int a, int b)
    {
        _json.WriteStartArray(name);
        _json.WriteNumberValue(a);
        _json.WriteNumberValue(b);
        _json.WriteEndArray();
    }

    private void EndLine()
    {
        _json.WriteEndObject();
        _json.Flush();
        _stream.Write(_line.WrittenSpan);
        _stream.WriteByte((byte)'\n');
        _line.ResetWrittenCount();
        _json.Reset(_line);
    }
}
