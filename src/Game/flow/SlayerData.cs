namespace SlayerCamp.Game;

/// <summary>Slayer upgrades: levels of 0 weapon damage, 1 movement speed, 2 coin income.</summary>
public sealed class SlayerData
{
    public StoredValue<float> SlayerDamage = new(1f);
    public StoredValue<float> CoinBust = new(1f);
    public int[] UpgradeLvl = { 1, 1, 1 };
}
