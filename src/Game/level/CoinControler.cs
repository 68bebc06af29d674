namespace SlayerCamp.Game;

/// <summary>
/// Coins earned in this level, with the income upgrade applied, credited to the balance at once; while the
/// level is undecided the save system holds them out of the stored balance.
/// </summary>
public sealed class CoinControler : MonoSingleton<CoinControler>
{
    private int coin;

    public int GetCoin => coin;

    /// <summary>Credits a base amount: plus <see cref="LevelTuning.IncomeBonusPerLevel"/> of it per income level, truncated.</summary>
    public void Coin(int coin)
    {
        // Widened and saturated: a huge income level or balance holds at the int limit instead of wrapping negative.
        var bonusBase = (long)SLS.Data.Slayer.UpgradeLvl[2] * coin;
        var earned = (int)(coin + bonusBase * LevelTuning.IncomeBonusPerLevel);
        this.coin = this.coin.PlusSaturated(earned);
        var balance = SLS.Data.Game.Coins.Value;
        var total = balance.PlusSaturated(earned);
        if (LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd) SaveLoadSystem.Instance.HoldLevelCoins(total - balance);
        SLS.Data.Game.Coins.Value = total;
    }
}
