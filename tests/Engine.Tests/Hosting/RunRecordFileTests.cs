/*
 * Checks the file format in which a run is recorded: a JSON line for the header, one for each
 * frame, and an end mark with the frame count. Some tests write with the record writer, call
 * Finish to put down the end mark, dispose the writer and read the file back. Others put down
 * broken files and expect the reader's Check to refuse them with one exception type, whose message
 * names the fault and, for faults within a line, the line number. The files live in a temporary
 * directory that is disposed after each test.
 */
using System.Numerics;
using System.Text;

namespace Engine.Tests.Hosting;

public sealed class RunRecordFileTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-record-");

    public void Dispose() => _dir.Dispose();

    private string PathOf(string name) => _dir.File(name);

    /// <summary>
    /// Lets a frame name only what differs from idle; key lists left out become empty, not null.
    /// </summary>
    private static InputFrame Input(KeyCode[]? held = null, KeyCode[]? down = null, KeyCode[]? up = null, int buttons = 0,
        int buttonsDown = 0, int buttonsUp = 0, Vector2 pointer = default, Vector2 stick = default, string text = "") =>
        new(held ?? [], down ?? [], up ?? [], buttons, buttonsDown, buttonsUp, pointer, stick, text);

    /// <summary>
    /// Turns a frame into text to compare by, since arrays compare by reference. Floats go in as
    /// their bits, so -0 and 0, which are equal as numbers, count as different.
    /// </summary>
    private static string Describe(RecordedFrame f) => string.Join(" ",
        BitConverter.SingleToInt32Bits(f.DeltaTime), f.ScreenWidth, f.ScreenHeight,
        string.Join(",", f.Input.Held), string.Join(",", f.Input.Down), string.Join(",", f.Input.Up),
        f.Input.ButtonsHeld, f.Input.ButtonsDown, f.Input.ButtonsUp,
        BitConverter.SingleToInt32Bits(f.Input.Pointer.X), BitConverter.SingleToInt32Bits(f.Input.Pointer.Y),
        BitConverter.SingleToInt32Bits(f.Input.Stick.X), BitConverter.SingleToInt32Bits(f.Input.Stick.Y),
        f.Input.Text, f.Check);

    /// <summary>
    /// The frames follow one another as in a run, with keys that stay held, a changed screen size
    /// and a return to idle, so a value wrongly carried over shows. They also hold awkward values:
    /// a zero frame time, -0, the smallest float, a quote and a line break in the text, and a check
    /// of 0 beside absent ones, which must not be taken for each other.
    /// </summary>
    private static readonly RecordedFrame[] Frames =
    [
        new(1f / 60f, 540, 960, InputFrame.Idle, null),
        new(1f / 60f, 540, 960, Input(held: [KeyCode.Space, KeyCode.LeftArrow], down: [KeyCode.Space]), null),
        new(0.1f, 540, 960, Input(held: [KeyCode.LeftArrow], up: [KeyCode.Space], buttons: 1, buttonsDown: 1, pointer: new(12.25f, 900.5f)), 0xfedcba9876543210),
        new(0f, 1080, 1920, Input(held: [KeyCode.LeftArrow], buttons: 1, pointer: new(12.25f, 900.5f), stick: new(-0f, 0.70710677f), text: "é\"\n"), null),
        new(0.016f, 1080, 1920, Input(buttonsUp: 1, stick: new(float.Epsilon, -1f)), 0),
        new(0.016f, 1080, 1920, InputFrame.Idle, null),
    ];

    [Fact]
    public void EveryFrameAndTheHeaderComeBackBitForBit()
    {
        var path = PathOf("run.record");
        // The byte 0xff occurs nowhere in UTF-8 text, so the save cannot stand in the file as it
        // is; the header carries it in base 64.
        var save = new byte[] { 0x7b, 0x00, 0xff, 0x7d };
        using (var writer = new RunRecordWriter(path, new RunRecordHeader(42, ["--level", "3", "--dev"], save)))
        {
            foreach (var f in Frames) writer.Write(f);
            writer.Finish();
        }

        using var reader = new RunRecordReader(path);
        Assert.Equal((42, "--level 3 --dev"), (reader.Header.Seed, string.Join(" ", reader.Header.Options)));
        Assert.Equal(save, reader.Header.StartingSave);
        var read = new List<RecordedFrame>();
        while (reader.HasNext) read.Add(reader.Next());
        Assert.Equal(Frames.Select(Describe), read.Select(Describe));
    }

    [Fact]
    public void AnIdleFrameTakesThreeBytes()
    {
        var path = PathOf("idle.record");
        using (var writer = new RunRecordWriter(path, new RunRecordHeader(0, [], null)))
        {
            // The same frame three times: the first has to give its frame time and size, while the
            // other two have nothing new to tell and become {}, two characters and a line break.
            for (var i = 0; i < 3; i++) writer.Write(Frames[0]);
            writer.Finish();
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(["{}", "{}", """{"end":3}"""], lines[^3..]);
        Assert.Null(RunRecordReader.Check(path).StartingSave);
    }

    private const string Header = """{"format":"slayer-camp-record","version":1,"seed":7,"options":[],"save":null}""";
    private const string First = """{"dt":0.016666668,"size":[540,960]}""";

    [Theory]
    [InlineData("the file is empty", "")]
    [InlineData("is not a Slayer Camp record", "slayer")]
    [InlineData("is not a Slayer Camp record", "[]")]
    [InlineData("is not a Slayer Camp record", """{"format":"other","version":1}""")]
    [InlineData("is a version 2 record; this game plays version 1 records", """{"format":"slayer-camp-record","version":2,"seed":1,"options":[],"save":null}""")]
    [InlineData("line 1: the header has no version number", """{"format":"slayer-camp-record","version":"1"}""")]
    [InlineData("line 1: unknown member 'extra'", """{"format":"slayer-camp-record","version":1,"seed":1,"options":[],"save":null,"extra":0}""")]
    [InlineData("line 1: seed needs a whole number", """{"format":"slayer-camp-record","version":1,"seed":1.5,"options":[],"save":null}""")]
    [InlineData("line 1: options needs a list of texts", """{"format":"slayer-camp-record","version":1,"seed":1,"options":[3],"save":null}""")]
    [InlineData("line 1: save needs the preferences file in base 64", """{"format":"slayer-camp-record","version":1,"seed":1,"options":[],"save":"***"}""")]
    [InlineData("line 1: the header has no save", """{"format":"slayer-camp-record","version":1,"seed":1,"options":[]}""")]
    [InlineData("line 1: the record stops before its end mark (the recorded run did not finish)", Header)]
    [InlineData("line 2: the first frame needs its dt", Header, """{"size":[540,960]}""")]
    [InlineData("line 2: the first frame needs its size", Header, """{"dt":0.02}""")]
    [InlineData("line 2: dt needs a frame time from 0 to 1 seconds", Header, """{"dt":-0.01,"size":[540,960]}""")]
    [InlineData("line 2: dt needs a frame time from 0 to 1 seconds", Header, """{"dt":1e300,"size":[540,960]}""")]
    [InlineData("line 2: size needs two whole numbers from 1 to 65536", Header, """{"dt":0.02,"size":[0,960]}""")]
    [InlineData("line 2: size needs two whole numbers from 1 to 65536", Header, """{"dt":0.02,"size":[540.5,960]}""")]
    [InlineData("line 3: stick needs two numbers from -1 to 1", Header, First, """{"stick":[0,1.5]}""")]
    [InlineData("line 3: stick needs two numbers from -1 to 1", Header, First, """{"stick":[0]}""")]
    [InlineData("line 3: pointer needs two numbers from -1000000 to 1000000", Header, First, """{"pointer":["a",1]}""")]
    [InlineData("line 3: held holds \"Banana\", which is no key name", Header, First, """{"held":["Banana"]}""")]
    [InlineData("line 3: held holds \"None\", which is no key name", Header, First, """{"held":["None"]}""")]
    [InlineData("line 3: down holds \"5\", which is no key name", Header, First, """{"down":["5"]}""")]
    [InlineData("line 3: held needs its keys once each, in the engine's order", Header, First, """{"held":["B","A"]}""")]
    [InlineData("line 3: buttons needs three button masks from 0 to 7", Header, First, """{"buttons":[8,0,0]}""")]
    [InlineData("line 3: check needs 16 hexadecimal digits", Header, First, """{"check":"12"}""")]
    [InlineData("line 3: unknown member 'jump'", Header, First, """{"jump":true}""")]
    [InlineData("line 3: the line is not a JSON object", Header, First, "[1,2]")]
    [InlineData("line 3: the line is not a JSON object", Header, First, """{"dt":0.02""")]
    [InlineData("line 3: the end mark counts 2 frames, the record holds 1", Header, First, """{"end":2}""")]
    [InlineData("line 3: the end mark counts \"1\" frames, the record holds 1", Header, First, """{"end":"1"}""")]
    [InlineData("line 4: something follows the end mark", Header, First, """{"end":1}""", "{}")]
    public void AFileThatIsNotAWholeRecordIsRefusedWithItsFault(string fault, params string[] lines)
    {
        var path = PathOf("bad.record");
        File.WriteAllText(path, string.Join("\n", lines));
        var e = Assert.Throws<RunRecordException>(() => RunRecordReader.Check(path));
        Assert.Contains(fault, e.Message);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void ASaveLargerThanAnyPreferencesFileIsRefused()
    {
        var path = PathOf("large.record");
        // One byte over the limit. The writer lets it through, so the refusal comes from the
        // reader.
        using (var writer = new RunRecordWriter(path, new RunRecordHeader(0, [], new byte[PreferencesStore.MaxFileBytes + 1])))
            writer.Finish();
        Assert.Contains("line 1: save holds more than the 1048576 bytes a preferences file may", Assert.Throws<RunRecordException>(() => RunRecordReader.Check(path)).Message);
    }

    [Fact]
    public void BytesThatAreNotTextAreRefused()
    {
        var path = PathOf("binary.record");
        // The header is sound and the bad bytes come after it, so a check of the header alone
        // would miss them.
        File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes(Header + "\n"), 0xff, 0xfe, (byte)'\n']);
        Assert.Contains("the file is not UTF-8 text", Assert.Throws<RunRecordException>(() => RunRecordReader.Check(path)).Message);
    }

    [Fact]
    public void AMissingFileIsRefusedWithItsName()
    {
        var path = PathOf("none.record");
        // Throws accepts just this exact type, so a file system exception must not reach the
        // caller as it is.
        Assert.Contains($"cannot read the record '{path}'", Assert.Throws<RunRecordException>(() => RunRecordReader.Check(path)).Message);
    }
}
