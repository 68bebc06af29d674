namespace Game.Tests.level;

public class CoinIncomeTests
{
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
}
