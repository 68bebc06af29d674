/*
 * Checks how coins earned in a level reach the player's balance, and what a win, a loss or the int
 * limit does to them. The tests build a LevelFixture with a starting balance, call Coin and
 * compare up to three values: GetCoin, the sum of the level; SavedCoins, the balance in memory;
 * and StoredCoins, the balance written to preferences. The stored balance stays behind the one in
 * memory until the level is decided.
 */
namespace Game.Tests.level;

public class CoinIncomeTests
{
    /// <summary>
    /// The bonus is baseAmount * incomeLevel / 10 with the fraction dropped: 5 at level 3 gives
    /// 1.5, so 6 are earned, while 5 at level 1 gives 0.5 and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 11)]
    [InlineData(1, 5, 5)]
    [InlineData(2, 10, 12)]
    [InlineData(2, 5, 6)]
    [InlineData(1, 15, 16)]
    [InlineData(3, 5, 5 + 1)]
    [InlineData(10, 10, 20)]
    public void The_income_upgrade_adds_a_tenth_per_level_truncated(int incomeLevel, int baseAmount, int earned)
    {
        using var f = new LevelFixture(upgrades: [1, 1, incomeLevel], coins: 100);

        f.Coins.Coin(baseAmount);

        Assert.Equal(earned, f.Coins.GetCoin);
        Assert.Equal(100 + earned, f.SavedCoins);
    }

    [Fact]
    public void A_loss_takes_back_exactly_the_coins_of_the_level()
    {
        Generator last = null!;
        using var f = new LevelFixture(l => last = l.AddGenerator(new Vector3(10, 0, 0)), coins: 250);
        f.Coins.Coin(10);
        f.Coins.Coin(10);
        f.Coins.Coin(10);
        Assert.Equal(283, f.SavedCoins);

        // Removing the only generator loses the level, which takes back 3 * 11 coins: 283 - 33 =
        // 250.
        f.Level.RemuveGenerator(last);

        Assert.Equal(250, f.SavedCoins);
    }

    [Fact]
    public void A_win_leaves_the_coins_in_place()
    {
        using var f = new LevelFixture(coins: 40);
        f.Coins.Coin(10);

        f.Level.EndLevel(true);
        f.Run.Seconds(1.5f);

        Assert.Equal(51, f.SavedCoins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_earned_in_the_end_pause_still_count(bool win)
    {
        using var f = new LevelFixture(coins: 100);
        f.Coins.Coin(10);
        f.Level.EndLevel(win);
        var afterEnd = f.SavedCoins;

        f.Run.Seconds(0.5f);
        f.Coins.Coin(5);
        f.Run.Seconds(1f);

        Assert.Equal(afterEnd + 5, f.SavedCoins);
        Assert.Equal(16, f.Coins.GetCoin);
    }

    /// <summary>
    /// Balance and level sum are capped separately. In the first case 2147483640 + 33 would pass
    /// int.MaxValue, so the balance stops there while the level sum still shows the full 33.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 1, 30, int.MaxValue, 33)]
    [InlineData(int.MaxValue, 1, 10, int.MaxValue, 11)]
    [InlineData(0, SavedLimits.SlayerLevelCap, 2000000000, int.MaxValue, int.MaxValue)]
    [InlineData(100, SavedLimits.SlayerLevelCap, 10, 100 + 9278, 9278)]
    public void Coins_hold_at_the_int_limit_instead_of_wrapping(int balance, int incomeLevel, int baseAmount, int total, int levelCoins)
    {
        using var f = new LevelFixture(upgrades: [1, 1, incomeLevel], coins: balance);

        f.Coins.Coin(baseAmount);

        Assert.Equal(total, f.SavedCoins);
        Assert.Equal(levelCoins, f.Coins.GetCoin);
        f.Coins.Coin(baseAmount);
        Assert.True(f.SavedCoins >= total && f.Coins.GetCoin >= levelCoins);
    }

    [Fact]
    public void A_loss_at_the_limit_never_turns_the_balance_negative()
    {
        Generator last = null!;
        using var f = new LevelFixture(l => last = l.AddGenerator(new Vector3(10, 0, 0)), upgrades: [1, 1, SavedLimits.SlayerLevelCap], coins: int.MaxValue - 5);
        f.Coins.Coin(2000000000);
        f.Coins.Coin(2000000000);

        // The level sum is capped at int.MaxValue too, so the loss subtracts that much and leaves
        // 0, not the starting balance.
        f.Level.RemuveGenerator(last);

        Assert.Equal(0, f.SavedCoins);
    }

    private static int StoredCoins => SaveDocument.Read(PlayerPrefs.GetString(SaveLoadSystem.DataKey), out _).Game.Coins.Value;

    [Fact]
    public void Quitting_mid_level_stores_the_balance_from_before_the_level()
    {
        using var f = new LevelFixture(coins: 40);
        f.Coins.Coin(10);
        f.Coins.Coin(5);

        Assert.Equal(56, f.SavedCoins);
        Assert.Equal(40, StoredCoins);
    }

    [Theory]
    [InlineData(true, 51)]
    [InlineData(false, 40)]
    public void A_decided_level_stores_the_balance_it_leaves(bool win, int stored)
    {
        using var f = new LevelFixture(coins: 40);
        f.Coins.Coin(10);

        f.Level.EndLevel(win);

        Assert.Equal(stored, StoredCoins);
        // Once the level is decided, a late coin reaches the stored balance at once.
        f.Coins.Coin(5);
        Assert.Equal(stored + 5, StoredCoins);
    }
}
