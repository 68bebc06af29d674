namespace SlayerCamp.Game;

/// <summary>
/// The range each saved number can sanely hold. A document read from the disk is brought into these ranges
/// (a hand-edited or damaged save must not give a negative balance or a Slayer a thousand times too fast),
/// and each value moved is named so that the original is kept aside.
/// </summary>
internal static class SavedLimits
{
    /// <summary>Progress points at which the next skin unlocks.</summary>
    public const int SkinProgressThreshold = 100;

    /// <summary>Upgrades a trap can have; the shop offers seventeen levels.</summary>
    public const int TrapLevelCap = 17;

    /// <summary>The highest Slayer upgrade level whose total price (50 × level per step) fits in a coin balance.</summary>
    public const int SlayerLevelCap = 9268;

    private const float StrengthCap = 1000f;

    // A level ground is at most 200 m a side: no reach needs to be longer.
    private const float RadiusCap = 200f;

    public static void Apply(SaveLoadData data, List<string> problems)
    {
        var game = data.Game;
        Clamp(problems, "Game.Level", game.Level, 0, int.MaxValue);
        Clamp(problems, "Game.Coins", game.Coins, 0, int.MaxValue);
        Clamp(problems, "Game.Enviroment", game.Enviroment, 0, int.MaxValue);

        var skins = data.Skins;
        Clamp(problems, "Skins.OnCharacterSkin", skins.OnCharacterSkin, 0, Math.Max(0, skins.OpenSkins.Count - 1));
        Clamp(problems, "Skins.SkinStepProgres", skins.SkinStepProgres, 0, SkinProgressThreshold);
        Clamp(problems, "Skins.CurrentItemProgres", skins.CurrentItemProgres, 0, SkinProgressThreshold);

        var traps = data.Traps;
        for (var i = 0; i < traps.TrapMaxLevels.Length; i++) Clamp(problems, $"Traps.TrapMaxLevels[{i}]", traps.TrapMaxLevels[i], 1, TrapLevelCap);
        for (var i = 0; i < traps.TrapLevels.Length; i++)
        {
            // The last upgrade lifts a trap one past its cap, where the shop shows it as done: that level is sound too.
            var max = i < traps.TrapMaxLevels.Length ? traps.TrapMaxLevels[i].value : TrapLevelCap;
            Clamp(problems, $"Traps.TrapLevels[{i}]", traps.TrapLevels[i], 1, max + 1);
        }
        for (var i = 0; i < traps.UpdateCost.Length; i++) Clamp(problems, $"Traps.UpdateCost[{i}]", traps.UpdateCost[i], 0, int.MaxValue);
        for (var i = 0; i < traps.UpdateStepCost.Length; i++) Clamp(problems, $"Traps.UpdateStepCost[{i}]", traps.UpdateStepCost[i], 0, int.MaxValue);
        Clamp(problems, "Traps.BowDamage", traps.BowDamage, 0, StrengthCap);
        Clamp(problems, "Traps.BowRadius", traps.BowRadius, 0, RadiusCap);
        Clamp(problems, "Traps.BowAmmo", traps.BowAmmo, 0, (int)StrengthCap);
        Clamp(problems, "Traps.TrapDamage", traps.TrapDamage, 0, StrengthCap);
        Clamp(problems, "Traps.MinaDamage", traps.MinaDamage, 0, StrengthCap);
        Clamp(problems, "Traps.MinaRadius", traps.MinaRadius, 0, RadiusCap);
        Clamp(problems, "Traps.HypnotyzerRadius", traps.HypnotyzerRadius, 0, RadiusCap);
        Clamp(problems, "Traps.HypnoopenOpenCaunter", traps.HypnoopenOpenCaunter, 0, int.MaxValue);

        var slayer = data.Slayer;
        Clamp(problems, "Slayer.SlayerDamage", slayer.SlayerDamage, 0, StrengthCap);
        Clamp(problems, "Slayer.CoinBust", slayer.CoinBust, 0, StrengthCap);
        for (var i = 0; i < slayer.UpgradeLvl.Length; i++)
        {
            var level = Math.Clamp(slayer.UpgradeLvl[i], 1, SlayerLevelCap);
            if (level != slayer.UpgradeLvl[i]) problems.Add(Moved($"Slayer.UpgradeLvl[{i}]", slayer.UpgradeLvl[i], level));
            slayer.UpgradeLvl[i] = level;
        }
    }

    private static void Clamp<T>(List<string> problems, string field, StoredValue<T> cell, T min, T max) where T : struct, IEquatable<T>, IComparable<T>, IFormattable
    {
        var value = cell.value;
        var clamped = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (clamped.Equals(value)) return;
        problems.Add(Moved(field, value, clamped));
        // Straight into the cell: reading is not a change to be written or heard.
        cell.value = clamped;
    }

    private static string Moved<T>(string field, T from, T to) where T : IFormattable =>
        $"{field} held {from.ToString(null, System.Globalization.CultureInfo.InvariantCulture)}, out of range; used {to.ToString(null, System.Globalization.CultureInfo.InvariantCulture)}";
}
