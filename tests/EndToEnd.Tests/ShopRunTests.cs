using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SlayerCamp.Game;
using SlayerCamp.TestSupport;

namespace EndToEnd.Tests;

/// <summary>The autoplay bot shops between levels from a save with coins to spare, and the save holds what its purchase lines printed.</summary>
public sealed partial class ShopRunTests : IDisposable
{
    private const int StartingCoins = 100_000;
    private const int Purchases = 4;

    private readonly TempDirectory _dir = new("slayer-camp-e2e-");

    [GeneratedRegex(@"^purchase: item=(\w+) level=(\d+) price=(\d+) total-coins=(\d+)$", RegexOptions.Multiline)]
    private static partial Regex Purchase();

    public void Dispose() => _dir.Dispose();

    private readonly record struct Line(string Item, int Level, int Price, int Total);

    private static int Number(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);

    [Fact]
    public void The_bot_buys_the_cheapest_upgrades_and_the_save_holds_the_levels_costs_and_coins_it_printed()
    {
        var start = new SaveLoadData();
        start.Game.Level.value = 3;
        start.Game.Coins.value = StartingCoins;
        File.WriteAllText(_dir.File(PreferencesStore.FileName), new JsonObject { ["Data"] = SaveDocument.Write(start) }.ToJsonString());

        var output = GameRun.Until(o => Purchase().Count(o) >= Purchases, 60 * 60 * 10, $"{Purchases} purchases", "--headless", "--autoplay", "--data-dir", _dir.Path);

        var lines = Purchase().Matches(output).Select(m => new Line(m.Groups[1].Value, Number(m.Groups[2]), Number(m.Groups[3]), Number(m.Groups[4]))).ToList();
        Assert.Equal(Purchases, lines.Count);
        foreach (var line in lines)
        {
            // The price paid took the item from the level before: trap prices step by 15 from 30, the Slayer's are 50 a level.
            var trap = Array.IndexOf(ShopUI.TrapNames, line.Item);
            Assert.Equal(trap >= 0 ? 30 + 15 * (line.Level - 2) : SlayerUpgrade.PricePerLevel * (line.Level - 1), line.Price);
        }
        // Between levels the coins only grow: the first purchase is paid from the starting balance.
        Assert.Equal(StartingCoins - lines[0].Price, lines[0].Total);

        var saved = SaveDocument.Read(PreferencesStore.Open(_dir.Path).GetString(SaveLoadSystem.DataKey), out var problems);
        Assert.Empty(problems);
        Assert.Equal(lines[^1].Total, saved.Game.Coins.Value);
        for (var i = 0; i < ShopUI.TrapNames.Length; i++)
        {
            var last = lines.LastOrDefault(l => l.Item == ShopUI.TrapNames[i]);
            Assert.Equal(last.Item is null ? 1 : last.Level, saved.Traps.TrapLevels[i].Value);
            Assert.Equal(last.Item is null ? 30 : last.Price + 15, saved.Traps.UpdateCost[i].Value);
        }
        for (var i = 0; i < SlayerUpgrade.Names.Length; i++)
        {
            var last = lines.LastOrDefault(l => l.Item == SlayerUpgrade.Names[i]);
            Assert.Equal(last.Item is null ? 1 : last.Level, saved.Slayer.UpgradeLvl[i]);
        }
    }
}
