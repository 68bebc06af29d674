/*
 * Puts hostile or broken things where the preferences file belongs and checks that the store
 * neither hangs, throws nor destroys them. Most tests prepare the path, open the store, set a
 * value, flush, and then look at SaveProblem, WriteCount, the warnings and the disk. Two outcomes
 * are kept apart. If the old content could be set aside in a ".damaged-" copy, the store starts
 * without it and saving goes on; if it could not be read or copied, the store works in memory and
 * leaves the path alone. Tests that need Unix or Linux devices return early elsewhere and so pass
 * without checking anything.
 */
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>Whatever lies on the disk, opening and saving the store never crashes, blocks or loses a byte of it.</summary>
public sealed class PreferencesStoreSafetyTests : IDisposable
{
    private readonly TempDirectory _dir = new("slayer-prefs-");
    /// <summary>
    /// Every store opened through Open in a test reports here, so assertions on the exact count
    /// also cover reopened stores.
    /// </summary>
    private readonly List<string> _warnings = new();

    // A recursive delete removes links themselves, never what they point at.
    public void Dispose() => _dir.Dispose();

    private string PrefsPath => _dir.File(PreferencesStore.FileName);

    private PreferencesStore Open() => PreferencesStore.Open(_dir.Path, _warnings.Add);

    /// <summary>
    /// The pattern needs a hyphen after "damaged", so the temporary ".damaged.tmp" file of an
    /// unfinished copy is not counted as kept.
    /// </summary>
    private string[] Kept() => _dir.Files(PreferencesStore.FileName + ".damaged-*");

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Raw bytes are needed because a C# string cannot carry invalid UTF-8. The surrogate case is
    /// different: its bytes are plain ASCII, and only the escaped key cannot become text. A key
    /// like that spoils the whole file, while the same escape in a value costs only that value.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "bad UTF-8 in a string", [.. Bytes("{\"Data\":\"a"), 0xC3, .. Bytes("\"}")] },
        { "bad UTF-8 in a key", [.. Bytes("{\""), 0xFF, 0xFE, .. Bytes("\":1}")] },
        { "a byte-order mark before broken text", [0xEF, 0xBB, 0xBF, .. Bytes("{\"Data\":")] },
        { "a lone surrogate escape in a key", Bytes("{\"\\ud800\":1,\"Data\":\"x\"}") },
        { "Latin-1 text", [.. Bytes("{\"name\":\"Sl"), 0xE4, .. Bytes("yer\"}")] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptByteForByteAndTheStoreStartsEmpty(string what, byte[] original)
    {
        File.WriteAllBytes(PrefsPath, original);
        var store = Open();
        Assert.False(store.HasKey("Data"), what);
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Kept())));
        // With the copy safely made, nothing stands in the way of replacing the damaged file, and
        // the save below must succeed.
        Assert.Null(store.SaveProblem);
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("level"));
    }

    /// <summary>
    /// Each entry is pasted unquoted into a JSON object, so the file stays well formed and only
    /// this one value cannot be held as a number or string.
    /// </summary>
    public static TheoryData<string> UnreadableValues => new()
    {
        "\"\\ud800\"",
        "\"ok \\udfff then\"",
        "{\"value\":1}",
        "[1,2]",
        "null",
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void AnUnreadableValueIsDroppedAloneAndTheFileIsKept(string value)
    {
        var original = Bytes($"{{\"level\":4,\"odd\":{value},\"name\":\"Sl\u00e4yer\"}}");
        File.WriteAllBytes(PrefsPath, original);
        var store = Open();
        Assert.False(store.HasKey("odd"));
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal("Sl\u00e4yer", store.GetString("name"));
        // The whole original is kept although most of it was loaded, because a later save would
        // write the file without the dropped value.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Kept())));
        Assert.Contains("\"odd\"", Assert.Single(_warnings), StringComparison.Ordinal);
        store.Flush();
        Assert.Equal(4, Open().GetInt("level"));
    }

    [Fact]
    public void AByteOrderMarkBeforeSoundTextIsRead()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Bytes("{\"level\":4}")]);
        Assert.Equal(4, Open().GetInt("level"));
        Assert.Empty(Kept());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void TheValueOfAKeyChangedSinceOpeningIsKeptAsItsOwnText()
    {
        var store = Open();
        // The key was never on disk, so there is no original file content to keep. The current
        // string is written as plain UTF-8, without JSON quoting or escaping.
        store.SetString("Data", "{\"Game\":\u00e4");
        var kept = store.KeepOriginal("Data");
        Assert.Equal(Bytes("{\"Game\":\u00e4"), File.ReadAllBytes(kept!));
        // A second call returns the very same path string, so the first result is remembered for
        // this key.
        Assert.Same(kept, store.KeepOriginal("Data"));
    }

    /// <summary>
    /// Each would do harm if opened like a normal file: a pipe without a writer blocks, /dev/zero
    /// never ends, a directory cannot be read, and a dangling link looks like a missing file that
    /// may be created.
    /// </summary>
    public static TheoryData<string> OddFiles => new() { "pipe", "link to /dev/zero", "directory", "link to nowhere" };

    private void MakeOdd(string kind)
    {
        switch (kind)
        {
            case "pipe":
                // Waits for the command to end, so the pipe exists before the store is opened.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsPath)) mkfifo.WaitForExit();
                break;
            case "link to /dev/zero": File.CreateSymbolicLink(PrefsPath, "/dev/zero"); break;
            case "directory": Directory.CreateDirectory(PrefsPath); break;
            case "link to nowhere": File.CreateSymbolicLink(PrefsPath, _dir.File("gone")); break;
        }
    }

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void AStoreThatIsNotARegularFileIsNeitherReadNorReplaced(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        MakeOdd(kind);
        var store = Open();
        store.SetInt("level", 2);
        store.Flush();
        Assert.Contains("not a regular file", store.SaveProblem, StringComparison.Ordinal);
        Assert.Contains("Progress is not being saved", Assert.Single(_warnings), StringComparison.Ordinal);
        Assert.Equal(0, store.WriteCount);
        // Still there as it was: a dangling link may name a drive that is not mounted today.
        var left = new FileInfo(PrefsPath);
        // Each kind needs its own proof that it survived. For links it is enough that LinkTarget
        // is still set, since a replacement by renaming would leave a regular file there.
        Assert.True(kind switch
        {
            "directory" => Directory.Exists(PrefsPath),
            "pipe" => left.Exists && left.LinkTarget is null,
            _ => left.LinkTarget is not null,
        });
    }

    [Fact]
    public void AFileLargerThanTheLimitIsMovedAsideWholeAndSavingGoesOn()
    {
        var original = new byte[PreferencesStore.MaxFileBytes + 10];
        // JSON allows trailing spaces, so this text would parse to level 4 if read. Only its size,
        // ten bytes over the limit, can make the store refuse it.
        original.AsSpan().Fill((byte)' ');
        Bytes("{\"level\":4}").CopyTo(original, 0);
        File.WriteAllBytes(PrefsPath, original);
        var store = Open();
        Assert.False(store.HasKey("level"));
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Kept())));
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeverReplaced()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Reading a process's memory at offset 0 fails with an I/O error, for every user.
        File.CreateSymbolicLink(PrefsPath, "/proc/self/mem");
        var store = Open();
        store.SetInt("level", 2);
        store.Flush();
        Assert.Contains("cannot be read", store.SaveProblem, StringComparison.Ordinal);
        // The link itself must still be there; a save that renamed a new file over it would have
        // removed it.
        Assert.Equal("/proc/self/mem", new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(0, store.WriteCount);
    }

    [Fact]
    public void AFileWithoutReadPermissionIsNeverReplaced()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(PrefsPath, "{\"level\":4}");
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        try
        {
            // Whoever may read it anyway (root) cannot show this.
            if (CanRead(PrefsPath)) return;
            var store = Open();
            store.SetInt("level", 1);
            store.Flush();
            Assert.Contains("cannot be read", store.SaveProblem, StringComparison.Ordinal);
            Assert.Equal(0, store.WriteCount);
        }
        finally
        {
            // Runs on the early return as well. The permissions must be back before the content
            // can be read and compared below.
            File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal("{\"level\":4}", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Tells whether file permissions bind the current user. Only a refusal of access counts as
    /// "no"; any other error escapes and fails the test.
    /// </summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The first two are kernel file systems that take no ordinary new files, and the third asks
    /// for a directory beneath a regular file. Two flushes must give only one warning, and the
    /// value must still be readable from memory.
    /// </summary>
    [Theory]
    [InlineData("/proc")]
    [InlineData("/sys/kernel")]
    [InlineData("/proc/version/below-a-file")]
    public void ADataDirectoryThatCannotBeWrittenLeavesAStoreThatPlaysOnWithoutSaving(string dataDir)
    {
        if (!OperatingSystem.IsLinux()) return;
        var store = PreferencesStore.Open(dataDir, _warnings.Add);
        store.SetInt("level", 2);
        store.Flush();
        store.Flush();
        Assert.Equal(2, store.GetInt("level"));
        Assert.NotNull(store.SaveProblem);
        Assert.Single(_warnings);
        Assert.Equal(0, store.WriteCount);
    }

    [Fact]
    public void ADamagedFileOnAFullDiskIsNeitherCopiedEmptyNorReplaced()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(PrefsPath, "{\"level\":");
        // Every write of the copy lands on a device that is always full.
        File.CreateSymbolicLink(PrefsPath + ".damaged.tmp", "/dev/full");
        var store = Open();
        store.SetInt("level", 1);
        store.Flush();
        // The failed copy must leave neither a finished nor a temporary file. Since the damaged
        // text is then the only one, the store must refuse to overwrite it.
        Assert.Empty(Kept());
        Assert.False(Path.Exists(PrefsPath + ".damaged.tmp"));
        Assert.Equal("{\"level\":", File.ReadAllText(PrefsPath));
        Assert.Contains("no copy of it could be kept", store.SaveProblem, StringComparison.Ordinal);
    }

    [Fact]
    public void AFailingWriteIsReportedEachTimeItStartsOrStopsFailing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var store = Open();
        var changes = new List<string?>();
        store.SavingChanged += () => changes.Add(store.SaveProblem);
        store.SetInt("level", 1);
        store.Flush();

        // Redirects the next write's temporary file to a device that is always full. The failed
        // write removes this link, so the second failure further down has to create it again.
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");
        store.SetInt("level", 2);
        store.Flush();
        Assert.False(Path.Exists(PrefsPath + ".tmp"));
        Assert.Equal(1, Open().GetInt("level"));
        Assert.NotNull(store.SaveProblem);

        // The failed write took its temporary file with it, so the retry at the next frame goes through.
        store.FlushIfDirty();
        Assert.Null(store.SaveProblem);
        Assert.Equal(2, Open().GetInt("level"));

        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");
        store.SetInt("level", 3);
        store.Flush();
        Assert.Equal(2, Open().GetInt("level"));

        // Fail, recover, fail gives three changes. The first successful save is not one of them,
        // because saving was not failing before it.
        Assert.Equal(3, changes.Count);
        Assert.Contains("could not be written", changes[0], StringComparison.Ordinal);
        Assert.Null(changes[1]);
        Assert.NotNull(changes[2]);
        Assert.Collection(_warnings,
            w => Assert.StartsWith("Progress is not being saved: ", w, StringComparison.Ordinal),
            w => Assert.StartsWith("Progress is being saved again", w, StringComparison.Ordinal),
            w => Assert.StartsWith("Progress is not being saved: ", w, StringComparison.Ordinal));
    }

    [Fact]
    public void AWriteReachesItsStepsInOrder()
    {
        var steps = new List<PreferencesWriteStep>();
        var store = PreferencesStore.Open(_dir.Path, _warnings.Add, steps.Add);
        store.SetInt("level", 1);
        store.Flush();
        // Enum.GetValues returns the values in ascending order, so the numbering must follow the
        // order of the steps in a write. A step that is added but not reported, or reported twice,
        // fails here.
        Assert.Equal(Enum.GetValues<PreferencesWriteStep>(), steps);
    }
}
