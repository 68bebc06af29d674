namespace SlayerCamp.Game;

/// <summary>The mine: the first survivor contact sets it off; every survivor in play within its radius is hurt, then it is gone.</summary>
public sealed class Mina : Trap
{
    public float radius;
    public ParticleSystem? _minaFX;

    // Replaces the bear trap's step: a mine never reads the bear trap's damage.
    protected override void Start()
    {
        radius = SLS.Data.Traps.MinaRadius.Value;
        damage = SLS.Data.Traps.MinaDamage.Value;
    }

    protected override void Attack()
    {
        var victims = LevelComtroler.Instance.SurvivorInRange(transform, radius);
        CoinControler.Instance.Coin(CatchCoins * victims.Count);
        foreach (var victim in victims) victim.Hit(damage, false);
        _minaFX?.Play();
        gameObject.SetInactive();
    }
}
