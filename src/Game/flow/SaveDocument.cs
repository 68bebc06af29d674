using System.Text;

namespace SlayerCamp.Game;

/// <summary>
/// The saved state as one compact JSON document: keys in field order, a stored value as {"value":…},
/// floats in their shortest exact form (15 is written 15; 15 and 15.0 both read back).
/// </summary>
public static class SaveDocument
{
    /// <summary>The compact document; <paramref name="coinsHeld"/> coins of an undecided level are left out of the balance.</summary>
    public static string Write(SaveLoadData data, int coinsHeld = 0)
    {
        using var writer = new SaveDocumentWriter();
        return Encoding.UTF8.GetString(Write(data, coinsHeld, writer));
    }

    /// <summary>The same document as UTF-8, written with a writer the caller keeps from one write to the next; valid until its next write.</summary>
    internal static ReadOnlySpan<byte> Write(SaveLoadData data, int coinsHeld, SaveDocumentWriter writer)
    {
        writer.Begin();
        var coins = data.Game.Coins;
        var balance = coins.value;
        // Set straight in the field and put back: no change is heard and the live balance stays whole.
        coins.value = Math.Max(0, balance.MinusSaturated(coinsHeld));
        try { Walk(data, writer); }
        finally { coins.value = balance; }
        return writer.Finish();
    }

    /// <summary>
    /// Reads a document over the defaults. Missing keys and the missing tail of a short array keep their
    /// defaults; each field that cannot be read keeps its default, each unknown or doubled key and each number
    /// out of its sane range (then brought into it) is named in <paramref name="problems"/>.
    /// Text that is not a JSON object gives all defaults and one problem.
    /// </summary>
    public static SaveLoadData Read(string text, out IReadOnlyList<string> problems)
    {
        var data = new SaveLoadData();
        var found = SaveDocumentReader.Read(text, reader => Walk(data, reader)).ToList();
        SavedLimits.Apply(data, found);
        problems = found;
        return data;
    }

    private static void Walk(SaveLoadData data, ISaveFieldVisitor v)
    {
        // Static: the walk runs at every change of a stored cell and must not allocate.
        v.Record("Game", data.Game, static (v, game) =>
        {
            v.Cell("Level", game.Level);
            v.Cell("Coins", game.Coins);
            v.Cell("Enviroment", game.Enviroment);
            v.Cell("TutorialShown", game.TutorialShown);
        });
        v.Record("Settings", data.Settings, static (v, settings) =>
        {
            v.Cell("SoundEnabled", settings.SoundEnabled);
            v.Cell("VibrationEnabled", settings.VibrationEnabled);
        });
        v.Record("Skins", data.Skins, static (v, skins) =>
        {
            v.Cell("OnCharacterSkin", skins.OnCharacterSkin);
            v.Cell("SkinStepProgres", skins.SkinStepProgres);
            v.Flags("OpenSkins", skins.OpenSkins);
            v.Flags("SkinRewardedOpened", skins.SkinRewardedOpened);
            v.Cell("CurrentItemProgres", skins.CurrentItemProgres);
        });
        v.Record("Traps", data.Traps, static (v, traps) =>
        {
            v.Cells("OpenTraps", ref traps.OpenTraps);
            v.Cells("TrapLevels", ref traps.TrapLevels);
            v.Cells("TrapMaxLevels", ref traps.TrapMaxLevels);
            v.Cells("UpdateCost", ref traps.UpdateCost);
            v.Cells("UpdateStepCost", ref traps.UpdateStepCost);
            v.Cell("BowDamage", traps.BowDamage);
            v.Cell("BowRadius", traps.BowRadius);
            v.Cell("BowAmmo", traps.BowAmmo);
            v.Cell("TrapDamage", traps.TrapDamage);
            v.Cell("MinaDamage", traps.MinaDamage);
            v.Cell("MinaRadius", traps.MinaRadius);
            v.Cell("HypnotyzerRadius", traps.HypnotyzerRadius);
            v.Cell("HypnoopenOpenCaunter", traps.HypnoopenOpenCaunter);
        });
        v.Record("Slayer", data.Slayer, static (v, slayer) =>
        {
            v.Cell("SlayerDamage", slayer.SlayerDamage);
            v.Cell("CoinBust", slayer.CoinBust);
            v.Ints("UpgradeLvl", ref slayer.UpgradeLvl);
        });
    }
}
