namespace SlayerCamp.Game;

/// <summary>
/// The crossbow turret: watches a large sphere, whose size, bolt damage and ammunition come from the saved trap
/// upgrades, and aims at any survivor inside.
/// </summary>
public sealed class Bow : Crossbow<Survivor>
{
    protected override void Start()
    {
        var traps = SLS.Data.Traps;
        _collider.radius = traps.BowRadius.Value;
        DestroyBolt.damage = traps.BowDamage.Value;
        ammo = traps.BowAmmo.Value;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_survivor is null && other.CompareTag("Survivor")) _survivor = other.GetComponent<Survivor>();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_survivor is not null && other.GetComponent<Survivor>() == _survivor) _survivor = null;
    }

    protected override float HealthOf(Survivor survivor) => survivor.GetHealth;
}
