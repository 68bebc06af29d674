namespace SlayerCamp.Game;

/// <summary>
/// The tutorial's crossbow turret: its sphere, bolt damage and ammunition are the level's own, not the saved
/// upgrades, and it aims only at tutorial survivors in play.
/// </summary>
public sealed class TutorialBow : Crossbow<TutorialSurviver>
{
    public float _radius;
    public float _damage;

    protected override void Start()
    {
        _collider.radius = _radius;
        DestroyBolt.damage = _damage;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Survivor") || _survivor is not null) return;
        var tutorial = TutorialControler.Instance;
        if (tutorial.GetSurvivors.Count == 0) return;
        if (tutorial.LookUp(other.gameObject) is { enabled: true } survivor) _survivor = survivor;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_survivor is not null && other.GetComponent<TutorialSurviver>() == _survivor) _survivor = null;
    }

    protected override float HealthOf(TutorialSurviver survivor) => survivor.GetHealth;
}
