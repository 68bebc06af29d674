/*
 * Pins the text of the saved state and its way through a store and back. A SavedStateHost attaches
 * SLS to a store; tests change SLS.Data, then compare the stored text or open a second host on the
 * same directory. FreshDocument is the yardstick for the defaults. Number forms and list lengths
 * are checked as well, since both can differ from what a fresh state would write.
 */
using SlayerCamp.Game;

namespace Game.Tests.Flow;

public sealed class SavedDocumentTests
{
    /// <summary>
    /// Compared as exact text, so field order, spacing and number form all count: a whole float
    /// such as BowDamage is written 15, not 15.0. A new saved field or a changed default must be
    /// entered here too, and SavedStateSafetyTests uses the same text as its default state.
    /// </summary>
    internal const string FreshDocument =
        "{\"Game\":{\"Level\":{\"value\":0},\"Coins\":{\"value\":0},\"Enviroment\":{\"value\":0},\"TutorialShown\":{\"value\":false}}," +
        "\"Settings\":{\"SoundEnabled\":{\"value\":true},\"VibrationEnabled\":{\"value\":true}}," +
        "\"Skins\":{\"OnCharacterSkin\":{\"value\":0},\"SkinStepProgres\":{\"value\":25},\"OpenSkins\":[true,false,false],\"SkinRewardedOpened\":[true,false,false],\"CurrentItemProgres\":{\"value\":0}}," +
        "\"Traps\":{\"OpenTraps\":[{\"value\":true},{\"value\":false},{\"value\":false},{\"value\":false}]," +
        "\"TrapLevels\":[{\"value\":1},{\"value\":1},{\"value\":1},{\"value\":1}]," +
        "\"TrapMaxLevels\":[{\"value\":17},{\"value\":17},{\"value\":17},{\"value\":17}]," +
        "\"UpdateCost\":[{\"value\":30},{\"value\":30},{\"value\":30},{\"value\":30}]," +
        "\"UpdateStepCost\":[{\"value\":15},{\"value\":15},{\"value\":15},{\"value\":15}]," +
        "\"BowDamage\":{\"value\":15},\"BowRadius\":{\"value\":20},\"BowAmmo\":{\"value\":5},\"TrapDamage\":{\"value\":10}," +
        "\"MinaDamage\":{\"value\":50},\"MinaRadius\":{\"value\":5},\"HypnotyzerRadius\":{\"value\":20},\"HypnoopenOpenCaunter\":{\"value\":0}}," +
        "\"Slayer\":{\"SlayerDamage\":{\"value\":1},\"CoinBust\":{\"value\":1},\"UpgradeLvl\":[1,1,1]}}";

    [Fact]
    public void FreshStateIsStoredByteForByteAndTheSameAgain()
    {
        using var host = new SavedStateHost(PreferencesStore.InMemory());
        SLS.Save();
        Assert.Equal(FreshDocument, host.Stored);
        // Saving again without a change must give the same text.
        host.System.ForceSave();
        Assert.Equal(FreshDocument, host.Stored);
    }

    [Fact]
    public void AShorterDocumentAfterALongerOneLeavesNothingOfIt()
    {
        using var host = new SavedStateHost(PreferencesStore.InMemory());
        // Setting Value is enough to store the change, as no Save is called before the check
        // below; the ten digits make the document longer than the fresh one.
        SLS.Data.Game.Coins.Value = 1_234_567_890;
        SLS.Data.Game.Level.Value = 999;
        Assert.Contains("1234567890", host.Stored);

        SLS.Data.Game.Coins.Value = 0;
        SLS.Data.Game.Level.Value = 0;

        // Characters left over from the longer text would show up at the end of this exact
        // comparison.
        Assert.Equal(FreshDocument, host.Stored);
    }

    [Fact]
    public void SkinCountIsNeverStored()
    {
        using var host = new SavedStateHost(PreferencesStore.InMemory());
        SLS.Data.Skins.SkinN = 7;
        SLS.Save();
        Assert.DoesNotContain("SkinN", host.Stored, StringComparison.Ordinal);
        Assert.Equal(FreshDocument, host.Stored);
    }

    [Fact]
    public void ChangedStateComesBackAfterARestartWithItsListLengths()
    {
        using var dir = new TempDirectory();
        string written;
        // The first host is disposed before the second opens the directory, so the values below
        // come from disk and not from memory.
        using (var first = new SavedStateHost(PreferencesStore.Open(dir.Path)))
        {
            var data = SLS.Data;
            data.Game.Level.Value = 12;
            data.Game.Coins.Value = 4321;
            data.Game.TutorialShown.Value = true;
            data.Settings.VibrationEnabled.Value = false;
            data.Skins.OnCharacterSkin.Value = 2;
            data.Skins.OpenSkins[2] = true;
            // The list grows from three to five: true, false, false becomes true, false, true
            // through index 2, then false and true are appended. A reader that kept the default
            // length would lose the last two.
            data.Skins.OpenSkins.AddRange(new[] { false, true });
            data.Skins.SkinRewardedOpened[1] = true;
            data.Traps.OpenTraps[3].Value = true;
            data.Traps.TrapLevels[1].Value = 9;
            // Neither 15.3 nor 0.1 is exact in binary, so the plain equality below also checks
            // that writing and reading lose no digits.
            data.Traps.BowDamage.Value = 15.3f;
            data.Traps.MinaRadius.Value = 0.1f;
            data.Slayer.UpgradeLvl = new[] { 4, 2, 7, 1, 1 };
            SLS.Save();
            written = first.Stored;
        }

        using var second = new SavedStateHost(PreferencesStore.Open(dir.Path));
        var back = SLS.Data;
        Assert.Equal(12, back.Game.Level.Value);
        Assert.Equal(4321, back.Game.Coins.Value);
        Assert.True(back.Game.TutorialShown.Value);
        Assert.False(back.Settings.VibrationEnabled.Value);
        Assert.Equal(new[] { true, false, true, false, true }, back.Skins.OpenSkins);
        Assert.Equal(new[] { true, true, false }, back.Skins.SkinRewardedOpened);
        Assert.Equal(new[] { true, false, false, true }, back.Traps.OpenTraps.Select(c => c.Value));
        Assert.Equal(9, back.Traps.TrapLevels[1].Value);
        Assert.Equal(15.3f, back.Traps.BowDamage.Value);
        Assert.Equal(0.1f, back.Traps.MinaRadius.Value);
        Assert.Equal(new[] { 4, 2, 7, 1, 1 }, back.Slayer.UpgradeLvl);
        // Comparing the whole text covers the fields not checked one by one above.
        Assert.Equal(written, SaveDocument.Write(back));
        Assert.Empty(second.Warnings);
    }

    /// <summary>
    /// JSON allows these spellings of one number; a row holds the cell, then the value expected as
    /// float and as int.
    /// </summary>
    public static TheoryData<string, float, int> NumberForms => new()
    {
        { "{\"value\":15}", 15f, 15 },
        { "{\"value\":15.0}", 15f, 15 },
        { "{\"value\":1.5e1}", 15f, 15 },
        { "{\"value\":3.00}", 3f, 3 },
    };

    [Theory]
    [MemberData(nameof(NumberForms))]
    public void WholeNumbersReadWithOrWithoutAFraction(string cell, float asFloat, int asInt)
    {
        // The same cell goes into a float field and an int field, so 1.5e1 must read as 15 in
        // both. The document leaves out the other sections, and that must not raise a warning.
        using var host = SavedStateHost.WithDocument($"{{\"Traps\":{{\"BowDamage\":{cell},\"BowAmmo\":{cell}}}}}");
        Assert.Equal(asFloat, SLS.Data.Traps.BowDamage.Value);
        Assert.Equal(asInt, SLS.Data.Traps.BowAmmo.Value);
        Assert.Empty(host.Warnings);
    }
}
