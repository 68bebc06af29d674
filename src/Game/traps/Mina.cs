namespace SlayerCamp.Game;

/// <summary>The mine: the first survivor contact sets it off; every survivor in play within its radius is hurt, then it is gone.</summary>
public sealed class Mina : Trap
{
    public float radius;
    public ParticleSystem? _minaFX;
    // Made with the mine, which is made ahead: the blast finds its victims without a new list.
    private readonly List<Survivor> _victims = new();

    // A mine never jumps onto its victim: it makes no jump ahead.
    protected override void OnBuiltAhead() { }

    // Replaces the bear trap's step: a mine never reads the bear trap's damage.
    protected override void Start()
    {
        radius = SLS.Data.Traps.MinaRadius.Value;
        damage = SLS.Data.Traps.MinaDamage.Value;
    }

    protected override void Attack()
    {
        LevelComtroler.Instance.SurvivorInRange(transform, radius, _victims);
        CoinControler.Instance.Coin(CatchCoins * _victims.Count);
        foreach (var victim in _victims) victim.Hit(damage, false);
        _minaFX?.Play();
        gameObject.SetInactive();
    }
}
