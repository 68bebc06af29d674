namespace SlayerCamp.Game;

/// <summary>Coins earned in this level, with the income upgrade applied, credited to the saved total at once.</summary>
public sealed class CoinControler : MonoSingleton<CoinControler>
{
    private int coin;

    public int GetCoin => coin;

    /// <summary>Credits a base amount: plus 10 % per income level, truncated.</summary>
    public void Coin(int coin)
    {
        var bonusBase = SLS.Data.Slayer.UpgradeLvl[2] * coin;
        var earned = (int)(coin + bonusBase * 0.1f);
        this.coin += earned;
        SLS.Data.Game.Coins.Value += earned;
    }
}
