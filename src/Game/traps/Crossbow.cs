namespace SlayerCamp.Game;

/// <summary>
/// What every crossbow turret does alike: turns its crossbow to the survivor it aims at and fires bolts at a fixed
/// rhythm until its ammunition is spent; then it is gone for the rest of the level. Which survivors it may aim at
/// is its kind's own.
/// </summary>
public abstract class Crossbow<TSurvivor> : MonoBehaviour where TSurvivor : MonoBehaviour
{
    /// <summary>Speed a bolt leaves the crossbow with, world units per second.</summary>
    public const float BoltSpeed = 350f;

    public int ammo;
    public float _delay = 0.5f;
    protected TSurvivor? _survivor;
    public Animator? _animator;
    public SphereCollider _collider = null!;
    public Transform _bow = null!;
    public Prefab _bolt = null!;
    /// <summary>Bolts made with the turret, one for each it is expected to fire; a shot beyond them makes a new one.</summary>
    public PrefabStock? _boltsMadeAhead;
    public Transform parrent = null!;
    private bool inShot = true;
    private Action? _shoot;

    /// <summary>The survivor aimed at, if any.</summary>
    public TSurvivor? Target => _survivor;

    protected abstract float HealthOf(TSurvivor survivor);

    // A turret made ahead binds its shot then, so its first shot in play makes no delegate.
    protected override void OnBuiltAhead() => _shoot = Shoot;

    protected override void FixedUpdate()
    {
        if (ammo <= 0)
        {
            StopAllCoroutines();
            gameObject.SetActive(false);
            return;
        }
        if (_survivor is null) return;
        _bow.LookAt(_survivor.transform);
        if (inShot) BowShot();
    }

    // The draw now, the shot after the delay: a delayed call bound once, as a turret shoots every half second.
    private void BowShot()
    {
        inShot = false;
        _animator?.SetTrigger("Hit");
        Invoke(_shoot ??= Shoot, _delay);
    }

    private void Shoot()
    {
        Fire();
        // A live survivor is dropped so the next bolt picks afresh; the hypnotised one (alive, switched off) is kept.
        if (_survivor is not null && (HealthOf(_survivor) <= 0 || _survivor.enabled)) _survivor = null;
        inShot = true;
        ammo -= 1;
    }

    private void Fire()
    {
        var bolt = _boltsMadeAhead is { } stock ? stock.Take(_bow) : Instantiate(_bolt, _bow);
        bolt.GetComponent<Rigidbody>()!.AddRelativeForce(new Vector3(0, 0, BoltSpeed), ForceMode.VelocityChange);
        bolt.transform.SetParent(parrent, true);
    }
}
