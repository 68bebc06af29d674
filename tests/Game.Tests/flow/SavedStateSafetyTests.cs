/*
 * Feeds damaged, odd or edge-case preferences to the store and the saved state, then checks three
 * things: what was read, what was warned about and what remains on disk. PrefsWithData builds the
 * file's bytes and Start writes them and opens a host on them. Theory rows pair a document with
 * the warning it must cause and an action that turns fresh defaults into the expected state. The
 * original bytes must survive, either in a copy named prefs.json.damaged-* or in the untouched
 * file itself.
 */
using System.Text;
using System.Text.Json.Nodes;
using SlayerCamp.Game;

namespace Game.Tests.Flow;

/// <summary>A saved state that is odd in any way is read as far as it is sound, and the original file is kept.</summary>
public sealed class SavedStateSafetyTests
{
    /// <summary>
    /// A string argument becomes a JSON text holding the document, the form the game reads, while a
    /// parsed node puts an object, number or null there instead. The session_count entry stands
    /// beside it to show that other keys survive.
    /// </summary>
    private static byte[] PrefsWithData(JsonNode? data) =>
        Encoding.UTF8.GetBytes(new JsonObject { ["session_count"] = 4, ["Data"] = data }.ToJsonString());

    /// <summary>
    /// Gathers warnings from opening the store and from the host's start in one list, so a test can
    /// count them together. The host's warnings are copied once, at this point. The caller must
    /// dispose the host.
    /// </summary>
    private static (SavedStateHost Host, List<string> Warnings) Start(TempDirectory dir, byte[] prefs)
    {
        File.WriteAllBytes(Path.Combine(dir.Path, PreferencesStore.FileName), prefs);
        var warnings = new List<string>();
        var host = new SavedStateHost(PreferencesStore.Open(dir.Path, warnings.Add));
        warnings.AddRange(host.Warnings);
        return (host, warnings);
    }

    /// <summary>
    /// One row for each JSON kind other than text, plus a second number; the parsed null row is a
    /// C# null, which is why PrefsWithData accepts one.
    /// </summary>
    public static TheoryData<string> DataThatIsNotAText => new() { "{\"Game\":{}}", "42", "[1,2]", "null", "true", "-0.5" };

    [Theory]
    [MemberData(nameof(DataThatIsNotAText))]
    public void DataThatIsNotATextIsKeptAsideAndNotSavedOverSilently(string data)
    {
        using var dir = new TempDirectory();
        var original = PrefsWithData(JsonNode.Parse(data));
        var (host, warnings) = Start(dir, original);
        using (host)
        {
            Assert.Equal(SavedDocumentTests.FreshDocument, SaveDocument.Write(SLS.Data));
            // Exactly one copy, equal byte for byte to what was written before the start.
            Assert.Equal(original, File.ReadAllBytes(Assert.Single(dir.Files("prefs.json.damaged-*"))));
            Assert.Contains(warnings, w => w.Contains("Data", StringComparison.Ordinal) && w.Contains("kept", StringComparison.Ordinal));
            Assert.Equal(4, host.Store.GetInt("session_count"));
        }
    }

    [Fact]
    public void ADamagedDocumentOnAFullDiskIsNeitherCopiedEmptyNorSavedOver()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDirectory();
        // Coins of -5 are out of range, which is what makes the store want a copy in the first
        // place.
        var original = PrefsWithData("{\"Game\":{\"Coins\":{\"value\":-5}}}");
        // The copy is written on a device that is always full.
        File.CreateSymbolicLink(Path.Combine(dir.Path, PreferencesStore.FileName + ".damaged.tmp"), "/dev/full");
        var (host, warnings) = Start(dir, original);
        using (host)
        {
            SLS.Data.Game.Coins.Value = 12;
            // Gives a pending save the chance to run, so the unchanged file below means that it
            // was held back.
            host.Run.Frames(3);
            Assert.Empty(dir.Files("prefs.json.damaged-*"));
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(dir.Path, PreferencesStore.FileName)));
            Assert.NotNull(host.Store.SaveProblem);
            Assert.Contains(warnings, w => w.Contains("no copy could be kept", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("directory")]
    public void AnOddPreferencesFileStartsFromTheDefaultsAndIsLeftAlone(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDirectory();
        var prefs = Path.Combine(dir.Path, PreferencesStore.FileName);
        // Reading a pipe without a writer blocks, and /dev/zero never ends, so a plain read of the
        // whole file would hang on either; a directory cannot be read as a file at all.
        if (kind == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", prefs);
            mkfifo.WaitForExit();
        }
        else if (kind == "directory") Directory.CreateDirectory(prefs);
        else File.CreateSymbolicLink(prefs, kind);

        using var host = new SavedStateHost(PreferencesStore.Open(dir.Path, _ => { }));
        SLS.Data.Game.Coins.Value = 5;
        host.Run.Frames(3);

        // The change still holds in memory for the running game, although nothing is written.
        Assert.Equal(5, SLS.Data.Game.Coins.Value);
        Assert.NotNull(host.Store.SaveProblem);
        Assert.Equal(0, host.Store.WriteCount);
        Assert.Empty(dir.Files("prefs.json.damaged-*"));
    }

    /// <summary>
    /// When a key is doubled the last one counts, so Coins reads 500. A cell with an extra key is
    /// refused as a whole and its default stays, so those rows expect no change from the fresh
    /// state.
    /// </summary>
    public static TheoryData<string, string, Action<SaveLoadData>> UnknownOrDoubledKeys => new()
    {
        { "{\"Game\":{\"Coinz\":{\"value\":500},\"Level\":{\"value\":3}}}", "Game.Coinz is not a saved field", d => d.Game.Level.value = 3 },
        { "{\"Future\":{\"value\":1},\"Game\":{\"Level\":{\"value\":3}}}", "Future is not a saved field", d => d.Game.Level.value = 3 },
        { "{\"Game\":{\"Coins\":{\"value\":5},\"Coins\":{\"value\":500}}}", "Game.Coins appears more than once", d => d.Game.Coins.value = 500 },
        { "{\"Game\":{\"Coins\":{\"value\":5,\"valeu\":500}}}", "Game.Coins should be", _ => { } },
        { "{\"Traps\":{\"OpenTraps\":[{\"value\":true},{\"value\":true,\"x\":0}]}}", "Traps.OpenTraps[1] should be", _ => { } },
    };

    /// <summary>
    /// Numbers are brought to the nearest bound: a skin of 9 reads as 2, progress of 250 as 100. In
    /// the trap row the cap of 20 returns to 17, level 40 becomes 18, one above that cap, and level
    /// 0 becomes 1. Where two fields are odd, the row names the first.
    /// </summary>
    public static TheoryData<string, string, Action<SaveLoadData>> OutOfRange => new()
    {
        { "{\"Game\":{\"Coins\":{\"value\":-5}}}", "Game.Coins held -5", _ => { } },
        { "{\"Game\":{\"Level\":{\"value\":-1},\"Enviroment\":{\"value\":-2147483648}}}", "Game.Level held -1", _ => { } },
        { "{\"Slayer\":{\"UpgradeLvl\":[1,100000,-1000]}}", "Slayer.UpgradeLvl[1] held 100000", d => d.Slayer.UpgradeLvl[1] = SavedLimits.SlayerLevelCap },
        { "{\"Traps\":{\"TrapDamage\":{\"value\":-2147483648}}}", "Traps.TrapDamage held -2.147", d => d.Traps.TrapDamage.value = 0 },
        { "{\"Traps\":{\"BowRadius\":{\"value\":1e30}}}", "Traps.BowRadius held", d => d.Traps.BowRadius.value = 200 },
        { "{\"Traps\":{\"TrapLevels\":[{\"value\":40},{\"value\":0}],\"TrapMaxLevels\":[{\"value\":20}]}}", "Traps.TrapMaxLevels[0] held 20", d => d.Traps.TrapLevels[0].value = 18 },
        { "{\"Traps\":{\"HypnoopenOpenCaunter\":{\"value\":-3},\"BowAmmo\":{\"value\":-1}}}", "Traps.HypnoopenOpenCaunter held -3", d => d.Traps.BowAmmo.value = 0 },
        { "{\"Skins\":{\"OnCharacterSkin\":{\"value\":9},\"CurrentItemProgres\":{\"value\":250}}}", "Skins.OnCharacterSkin held 9", d => (d.Skins.OnCharacterSkin.value, d.Skins.CurrentItemProgres.value) = (2, 100) },
    };

    /// <summary>An unknown, doubled or out-of-range field is named once, read as far as it is sound (a number brought into its range), and the original kept.</summary>
    [Theory]
    [MemberData(nameof(UnknownOrDoubledKeys))]
    [MemberData(nameof(OutOfRange))]
    public void AnOddFieldIsNamedReadAsFarAsSoundAndTheOriginalKept(string document, string named, Action<SaveLoadData> read)
    {
        using var dir = new TempDirectory();
        var original = PrefsWithData(document);
        var (host, warnings) = Start(dir, original);
        using (host)
        {
            // The expected state starts from fresh defaults and gets only the row's changes, so a
            // side effect on another field would fail the comparison.
            var expected = new SaveLoadData();
            read(expected);
            Assert.Equal(SaveDocument.Write(expected), SaveDocument.Write(SLS.Data));
            // A single warning is allowed even when several fields in the document are odd.
            Assert.Contains(named, Assert.Single(warnings), StringComparison.Ordinal);
            Assert.Equal(original, File.ReadAllBytes(Assert.Single(dir.Files("prefs.json.damaged-*"))));
        }
    }

    [Fact]
    public void ValuesAtTheEdgesOfTheirRangesAreReadWithoutAWord()
    {
        // Built apart from the live state and written out as a document, so these values reach the
        // game only through the reader.
        var edges = new SaveLoadData();
        edges.Game.Coins.value = int.MaxValue;
        edges.Game.Level.value = int.MaxValue;
        edges.Slayer.UpgradeLvl[2] = SavedLimits.SlayerLevelCap;
        edges.Traps.TrapLevels[3].value = 17;
        // A trap upgraded past its cap: the shop shows it as done, and a restart must not offer it once more.
        edges.Traps.TrapLevels[2].value = 18;
        edges.Traps.MinaRadius.value = 0;
        using var host = SavedStateHost.WithDocument(SaveDocument.Write(edges));
        Assert.Equal(SaveDocument.Write(edges), SaveDocument.Write(SLS.Data));
        Assert.Empty(host.Warnings);
    }
}
