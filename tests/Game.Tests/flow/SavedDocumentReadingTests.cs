/*
 * Feeds hand-written documents to the save system and compares the loaded state with the expected
 * one, both as written text. There are three grades: an unreadable document gives the defaults,
 * one with missing parts keeps the defaults for those parts without a warning, and one with a
 * wrongly typed field loses that field alone. In the first and last grade the text is kept beside
 * the store and a warning is given. The document has to be in the store before SavedStateHost is
 * created, because that is when it is read.
 */
using SlayerCamp.Game;

namespace Game.Tests.Flow;

public sealed class SavedDocumentReadingTests
{
    /// <summary>
    /// Covers cut-off text, plain text, and valid JSON that is not an object. The last two rows
    /// hold half of a surrogate pair in a key and in a value, which makes the whole document
    /// unreadable although the Level beside it is fine.
    /// </summary>
    public static TheoryData<string> DamagedDocuments => new()
    {
        "{\"Game\":{\"Level\":{\"value\":3}",
        "{\"Game\":{\"Level\":{\"value\":3}},\"Settings\":",
        "Level 3, 200 coins",
        "[1,2,3]",
        "\"Data\"",
        "null",
        "{\"Ga\\ud800me\":{\"Level\":{\"value\":3}}}",
        "{\"Game\":{\"Level\":{\"value\":3},\"Coins\":{\"value\":\"\\udc00\"}}}",
    };

    [Theory]
    [MemberData(nameof(DamagedDocuments))]
    public void UnreadableDocumentStartsFromDefaultsAndKeepsTheText(string damaged)
    {
        using var dir = new TempDirectory();
        var store = PreferencesStore.Open(dir.Path);
        store.SetString(SaveLoadSystem.DataKey, damaged);
        using var host = new SavedStateHost(store);

        Assert.Equal(SavedDocumentTests.FreshDocument, SaveDocument.Write(SLS.Data));
        var kept = Assert.Single(dir.Files("prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        var warning = Assert.Single(host.Warnings);
        // The warning has to name the kept file, so that it can be found.
        Assert.Contains(kept, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void UnreadableDocumentInAMemoryStoreSaysItWasNotKept()
    {
        // A store in memory has no directory for a kept copy, so the warning must say that the
        // text is lost.
        using var host = SavedStateHost.WithDocument("{{{");
        Assert.Equal(SavedDocumentTests.FreshDocument, SaveDocument.Write(SLS.Data));
        Assert.Contains("not kept", Assert.Single(host.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a document with the changes it should make to a fresh state. A short array
    /// fills its first entries and leaves the rest at their defaults: [true,true] for OpenSkins
    /// changes entry 1 alone, as entry 0 is true by default.
    /// </summary>
    public static TheoryData<string, Action<SaveLoadData>> PartialDocuments => new()
    {
        { "{}", _ => { } },
        { "{\"Game\":{\"Coins\":{\"value\":40}}}", d => d.Game.Coins.value = 40 },
        { "{\"Game\":{\"Level\":{\"value\":5}},\"Slayer\":{}}", d => d.Game.Level.value = 5 },
        { "{\"Traps\":{\"OpenTraps\":[{\"value\":true},{\"value\":true}]}}", d => d.Traps.OpenTraps[1].value = true },
        { "{\"Traps\":{\"UpdateCost\":[]}}", _ => { } },
        { "{\"Skins\":{\"OpenSkins\":[true,true]}}", d => d.Skins.OpenSkins[1] = true },
        { "{\"Skins\":{\"SkinRewardedOpened\":[]}}", _ => { } },
        { "{\"Slayer\":{\"UpgradeLvl\":[4]}}", d => d.Slayer.UpgradeLvl[0] = 4 },
        { "{\"Settings\":{\"SoundEnabled\":{\"value\":false}}}", d => d.Settings.SoundEnabled.value = false },
    };

    [Theory]
    [MemberData(nameof(PartialDocuments))]
    public void MissingKeysAndShortArraysKeepTheDefaults(string partial, Action<SaveLoadData> stored)
    {
        using var host = SavedStateHost.WithDocument(partial);
        Assert.Equal(Expected(stored), SaveDocument.Write(SLS.Data));
        Assert.Empty(host.Warnings);
    }

    /// <summary>
    /// The third value is the path the warning must name, with an index for array entries. 2.5
    /// fails because coins are whole numbers, 1e300 because it does not fit a float, and null is
    /// not taken as missing. If "Game" itself has the wrong type, its whole section falls back to
    /// the defaults while Settings is still read.
    /// </summary>
    public static TheoryData<string, Action<SaveLoadData>, string> WrongTypedFields => new()
    {
        { "{\"Game\":{\"Level\":{\"value\":true},\"Coins\":{\"value\":40}}}", d => d.Game.Coins.value = 40, "Game.Level" },
        { "{\"Game\":{\"Coins\":{\"value\":\"many\"},\"Level\":{\"value\":2}}}", d => d.Game.Level.value = 2, "Game.Coins" },
        { "{\"Game\":{\"Coins\":{\"value\":2.5}}}", _ => { }, "Game.Coins" },
        { "{\"Game\":{\"Coins\":7}}", _ => { }, "Game.Coins" },
        { "{\"Game\":\"x\",\"Settings\":{\"SoundEnabled\":{\"value\":false}}}", d => d.Settings.SoundEnabled.value = false, "Game" },
        { "{\"Traps\":{\"TrapLevels\":[{\"value\":3},{\"value\":\"x\"}]}}", d => d.Traps.TrapLevels[0].value = 3, "Traps.TrapLevels[1]" },
        { "{\"Traps\":{\"OpenTraps\":{\"value\":true}}}", _ => { }, "Traps.OpenTraps" },
        { "{\"Traps\":{\"BowRadius\":{\"value\":1e300}}}", _ => { }, "Traps.BowRadius" },
        { "{\"Skins\":{\"OpenSkins\":[true,1,true]}}", d => d.Skins.OpenSkins[2] = true, "Skins.OpenSkins[1]" },
        { "{\"Slayer\":{\"UpgradeLvl\":[2,null]}}", d => d.Slayer.UpgradeLvl[0] = 2, "Slayer.UpgradeLvl[1]" },
    };

    [Theory]
    [MemberData(nameof(WrongTypedFields))]
    public void WrongTypedFieldKeepsItsDefaultAndTheTextIsKept(string document, Action<SaveLoadData> stored, string field)
    {
        using var dir = new TempDirectory();
        var store = PreferencesStore.Open(dir.Path);
        store.SetString(SaveLoadSystem.DataKey, document);
        using var host = new SavedStateHost(store);

        Assert.Equal(Expected(stored), SaveDocument.Write(SLS.Data));
        var warning = Assert.Single(host.Warnings);
        // Including " should be" ties the match to the end of the path, so a warning about
        // Game.Level would not pass for Game.
        Assert.Contains(field + " should be", warning, StringComparison.Ordinal);
        Assert.Equal(document, File.ReadAllText(Assert.Single(dir.Files("prefs.json.damaged-*"))));
    }

    /// <summary>
    /// Applies the changes to a fresh state and writes it out, so one text comparison covers the
    /// changed fields and all the defaults around them.
    /// </summary>
    private static string Expected(Action<SaveLoadData> stored)
    {
        var data = new SaveLoadData();
        stored(data);
        return SaveDocument.Write(data);
    }
}
