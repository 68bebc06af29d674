/*
 * Exercises the preferences store against real files: what it writes, how it reads foreign or
 * damaged text, and when it writes during a game. Tests set values, flush, and open a second store
 * on the same directory, so the check goes through the disk and not through the first store's
 * memory. Warnings from the opened stores gather in one list. Later tests hand a store to a
 * headless host and change it through PlayerPrefs, where frames, an explicit save or the shutdown
 * of the world trigger the write.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each gets its own directory
    /// and cases cannot see one another's files. Nothing creates it here: Open or WriteFile does.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"slayer-prefs-{Guid.NewGuid():N}");
    private readonly List<string> _warnings = new();

    public void Dispose()
    {
        // The in-memory test never creates the directory, and deleting a missing one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, PreferencesStore.FileName);

    private PreferencesStore Open() => PreferencesStore.Open(_dir, _warnings.Add);

    private void WriteFile(string text)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsPath, text);
    }

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("tiny", -1.5e-7f);
        store.SetString("name", "Sl\u00e4yer \"one\"\n\u2764");
        store.SetString("empty", "");
        Assert.Equal(0.1f, store.GetFloat("volume"));
        store.Flush();

        var again = Open();
        Assert.Equal(7, again.GetInt("level"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(-1.5e-7f, again.GetFloat("tiny"));
        Assert.Equal("Sl\u00e4yer \"one\"\n\u2764", again.GetString("name"));
        // A stored empty string is a value: the default is returned just for a key that is
        // missing.
        Assert.Equal("", again.GetString("empty", "default"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal(-1, again.GetInt("missing", -1));
        Assert.Empty(_warnings);
        // Parsing with the plain JSON reader proves the file is valid JSON on its own, not merely
        // something the store can read back.
        Assert.IsType<Dictionary<string, JsonElement>>(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(PrefsPath)));
    }

    // Files written before the store kept its values as text must come out byte for byte as they always did.
    [Fact]
    public void TheFileIsTheCompactJsonObjectOfTheValuesInTheOrderTheyWereFirstSet()
    {
        // Mixes quotes, a line break, non-ASCII characters, HTML signs and nested JSON, so a
        // difference in escaping shows up in the comparison.
        const string text = "Sl\u00e4yer \"one\"\n\u2764 <&> {\"Game\":{\"value\":1}}";
        var store = Open();
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("huge", 3.4e38f);
        store.SetString("name", text);
        store.SetString("bytes", Encoding.UTF8.GetBytes(text));
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.SetInt("after", -2);
        // Setting a key again changes its value but keeps its place, so "level" stays first with
        // 8. The deleted "gone" leaves no trace between "bytes" and "after".
        store.SetInt("level", 8);
        store.Flush();

        var expected = new JsonObject { ["level"] = 8, ["volume"] = 0.1f, ["huge"] = 3.4e38f, ["name"] = text, ["bytes"] = text, ["after"] = -2 };
        Assert.Equal(expected.ToJsonString(), File.ReadAllText(PrefsPath));
        Assert.Equal(text, store.GetString("bytes"));
        Assert.Equal(text, Open().GetString("bytes"));
    }

    /// <summary>
    /// The result is compared with what JsonNode writes for the same input, not with the input
    /// itself: the spaces and line break of the second case, for instance, do not survive.
    /// </summary>
    [Theory]
    [InlineData("{\"n\":1.50,\"s\":\"\\u00e9x\",\"b\":true,\"e\":\"\\/\"}")]
    [InlineData("{ \"n\" : 15 ,\n \"s\" : \"caf\u00e9\" }")]
    public void ValuesReadFromAFileAreWrittenBackAsJsonWritesThem(string file)
    {
        WriteFile(file);
        var store = Open();
        // A flush without changes writes nothing, so one key is set to make the store rewrite the
        // values it had read.
        store.SetInt("k", 1);
        store.Flush();

        var expected = JsonNode.Parse(file)!.AsObject();
        expected["k"] = 1;
        Assert.Equal(expected.ToJsonString(), File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void DeletedKeysLeaveTheFile()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        store.DeleteKey("a");
        store.Flush();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    /// <summary>
    /// A number counts as whole by its value, so 1.5e1 reads as 15. A quoted number, a boolean or a
    /// value beyond the int range such as 1e20 gives the default 0.
    /// </summary>
    [Theory]
    [InlineData("15", 15)]
    [InlineData("15.0", 15)]
    [InlineData("1.5e1", 15)]
    [InlineData("-3.0", -3)]
    [InlineData("\"15\"", 0)]
    [InlineData("1e20", 0)]
    [InlineData("true", 0)]
    public void WholeNumbersAreReadWhateverTheirSpelling(string stored, int expected)
    {
        // The doubled braces are literal ones, so the stored text lands unquoted in the file, as
        // in {"n":1.5e1}.
        WriteFile($"{{\"n\":{stored}}}");
        Assert.Equal(expected, Open().GetInt("n"));
    }

    [Theory]
    [InlineData("3", 3f)]
    [InlineData("2.5", 2.5f)]
    [InlineData("\"2.5\"", 0f)]
    public void FloatsAreReadFromAnyNumber(string stored, float expected)
    {
        WriteFile($"{{\"f\":{stored}}}");
        Assert.Equal(expected, Open().GetFloat("f"));
    }

    [Fact]
    public void MissingFileStartsEmptyAndCreatesTheDirectory()
    {
        var store = Open();
        Assert.True(Directory.Exists(_dir));
        Assert.False(File.Exists(PrefsPath));
        Assert.False(store.HasKey("anything"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Damage is more than broken syntax: valid JSON whose root is not an object, an object with a
    /// repeated key and very deep nesting belong here too.
    /// </summary>
    public static TheoryData<string> DamagedTexts => new()
    {
        "",
        "   ",
        "{",
        "{\"level\": 3",
        "not json at all",
        "[1, 2, 3]",
        "null",
        "42",
        "\"just a string\"",
        "{\"level\": 3} trailing",
        "{\"level\": 3, \"level\": 4}",
        "\0\0\0\0",
        "{\"level\": NaN}",
        new string('[', 2000),
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void DamagedFileStartsEmptyAndIsKeptBeside(string text)
    {
        WriteFile(text);
        var store = Open();
        Assert.False(store.HasKey("level"));
        var kept = Directory.GetFiles(_dir, PreferencesStore.FileName + ".damaged-*");
        Assert.Single(kept);
        Assert.Equal(text, File.ReadAllText(kept[0]));
        Assert.Single(_warnings);
        // The one warning must name the copy's path, so that the user can find the old contents.
        Assert.Contains(kept[0], _warnings[0]);

        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("level"));
    }

    /// <summary>
    /// The file is written once but opened twice. Two copies therefore mean that opening leaves the
    /// damaged file in place and that the second copy does not overwrite the first.
    /// </summary>
    [Fact]
    public void EachDamagedOpeningKeepsItsOwnCopy()
    {
        WriteFile("{");
        Open();
        Open();
        Assert.Equal(2, Directory.GetFiles(_dir, PreferencesStore.FileName + ".damaged-*").Length);
    }

    /// <summary>
    /// The main file alone decides the values. The next flush must cope with the leftover and leave
    /// no temporary file behind.
    /// </summary>
    [Fact]
    public void LeftoverTemporaryFileFromAnInterruptedWriteIsIgnored()
    {
        WriteFile("{\"level\":4}");
        File.WriteAllText(PrefsPath + ".tmp", "{\"level\":9, garb");
        var store = Open();
        Assert.Equal(4, store.GetInt("level"));
        store.SetInt("level", 5);
        store.Flush();
        Assert.Equal(5, Open().GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void WriteThatFailsLeavesThePreviousFileReadableAndIsRetried()
    {
        WriteFile("{\"level\":4}");
        var store = Open();
        // A directory where the temporary file goes makes the write fail whoever runs the test.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("level", 5);
        store.Flush();
        Assert.Equal(0, store.WriteCount);
        Assert.Equal(4, Open().GetInt("level"));
        Assert.Contains(_warnings, w => w.Contains(PreferencesStore.FileName, StringComparison.Ordinal));

        Directory.Delete(PrefsPath + ".tmp");
        // No value is set between the two flushes, so the failed one must have kept its change
        // pending for this one to write 5.
        store.Flush();
        Assert.Equal(5, Open().GetInt("level"));
    }

    [Fact]
    public void FailingWriteDuringAFrameDoesNotStopTheGame()
    {
        WriteFile("{\"level\":4}");
        using var host = new HeadlessHost(new WorldOptions { Preferences = Open() });
        Directory.CreateDirectory(PrefsPath + ".tmp");
        PlayerPrefs.SetInt("level", 5);
        host.Run.Frames(3);
        Assert.Equal(3, host.World.Clock.FrameCount);
        // Three frames ran with the write blocked, yet just one warning may appear instead of one
        // per frame.
        Assert.Single(_warnings);
        Assert.Equal(4, Open().GetInt("level"));
    }

    /// <summary>
    /// Sets five keys in each of frames 1 to 3 and then switches itself off, so the last three of
    /// the six frames change nothing.
    /// </summary>
    private sealed class Writer : MonoBehaviour
    {
        protected override void Update()
        {
            for (var i = 0; i < 5; i++) PlayerPrefs.SetInt($"k{i}", Time.frameCount);
            if (Time.frameCount >= 3) enabled = false;
        }
    }

    [Fact]
    public void WritesAreCoalescedToOnePerChangedFrame()
    {
        var store = Open();
        using var host = new HeadlessHost(new WorldOptions { Preferences = store });
        new GameObject("writer").AddComponent<Writer>();
        host.Run.Frames(6);
        // Fifteen sets in three frames make three writes, and the idle frames add none.
        Assert.Equal(3, store.WriteCount);
        Assert.Equal(3, Open().GetInt("k4"));
    }

    [Fact]
    public void ExplicitSaveWritesAtOnce()
    {
        var store = Open();
        using var host = new HeadlessHost(new WorldOptions { Preferences = store });
        PlayerPrefs.SetString("name", "now");
        PlayerPrefs.Save();
        Assert.Equal(1, store.WriteCount);
        Assert.Equal("now", Open().GetString("name"));
        // The save has already written the change, so the end of the frame must find nothing left
        // to write.
        host.Run.Frame();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void PendingChangesAreWrittenWhenTheWorldShutsDown()
    {
        var store = Open();
        // No frame runs, so disposing the host at the end of this statement is the sole chance for
        // the value to reach the file.
        using (new HeadlessHost(new WorldOptions { Preferences = store })) PlayerPrefs.SetInt("level", 2);
        Assert.Equal(2, Open().GetInt("level"));
    }

    /// <summary>
    /// JSON has no number for these values. The store must still write a file that opens undamaged,
    /// with "level" intact and the odd value read as 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloatsDoNotBreakTheFile(float odd)
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetFloat("odd", odd);
        store.Flush();
        var again = Open();
        Assert.Equal(3, again.GetInt("level"));
        Assert.Equal(0f, again.GetFloat("odd"));
    }

    [Fact]
    public void InMemoryStoreNeverTouchesTheDisk()
    {
        var store = PreferencesStore.InMemory();
        store.SetInt("a", 1);
        store.Flush();
        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(0, store.WriteCount);
    }
}
