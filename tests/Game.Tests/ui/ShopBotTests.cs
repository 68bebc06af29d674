/*
 * Drives a bot through the shop that follows a level and checks what it buys before it plays on.
 * The constructor collects purchases from both sellers in one list, a case sets the balance and
 * prices, and the bot then runs until a level starts loading. The fixture must be set up before
 * the constructor looks up the panels.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The bot in the shop between levels: it buys the cheapest upgrade it can afford through the panel's controls, then plays on.</summary>
public sealed class ShopBotTests : IDisposable
{
    private readonly FlowFixture _f = new(counter: 3);
    private readonly PanelBot _bot = new();
    private readonly List<Purchase> _bought = new();

    public ShopBotTests()
    {
        EngineObject.FindObjectOfType<ShopUI>(includeInactive: true)!.OnPurchase += _bought.Add;
        EngineObject.FindObjectOfType<SlayerUpgrade>(includeInactive: true)!.OnPurchase += _bought.Add;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Drives the bot until the event list holds a name beginning with "start-loading". The whole
    /// list is searched, so an event recorded earlier would end the wait too.
    /// </summary>
    private void PlayUntilALevelLoads() =>
        _f.Run.Until(() =>
        {
            _bot.Drive(_f.World);
            return _f.Events.Exists(e => e.Event.StartsWith("start-loading", StringComparison.Ordinal));
        }, 60 * 20, "the bot to press play");

    /// <summary>
    /// On a tie at 50 the trap wins over the Slayer's upgrades. In the fourth case levels 4, 3 and
    /// 4 cost 200, 150 and 200, so speed undercuts the trap at 200.
    /// </summary>
    [Theory]
    [InlineData(1000, 30, 1, "bear_trap", 30)]
    [InlineData(1000, 60, 1, "damage", 50)]
    [InlineData(1000, 50, 1, "bear_trap", 50)]
    [InlineData(1000, 200, 3, "speed", 150)]
    [InlineData(29, 30, 1, null, 0)]
    public void It_buys_the_cheapest_affordable_upgrade_once_and_presses_play(int coins, int trapPrice, int slayerLevel, string? item, int price)
    {
        SLS.Data.Game.Coins.Value = coins;
        SLS.Data.Traps.UpdateCost[0].Value = trapPrice;
        // Speed is the cheapest of the Slayer's when the others stand a level higher.
        SLS.Data.Slayer.UpgradeLvl[0] = SLS.Data.Slayer.UpgradeLvl[2] = slayerLevel == 1 ? 1 : slayerLevel + 1;
        SLS.Data.Slayer.UpgradeLvl[1] = slayerLevel;

        PlayUntilALevelLoads();

        if (item is null)
        {
            Assert.Empty(_bought);
            Assert.Equal(coins, SLS.Data.Game.Coins.Value);
            return;
        }
        // With 1000 coins a second upgrade would be affordable, so a single entry proves the bot
        // stops after one.
        var bought = Assert.Single(_bought);
        Assert.Equal((item, price), (bought.Item, bought.Price));
        Assert.Equal(coins - price, SLS.Data.Game.Coins.Value);
    }
}
