using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// The crossbow turret: watches a large sphere, turns its crossbow to a survivor inside and fires bolts at a
/// fixed rhythm until its ammunition is spent; then it is gone for the rest of the level.
/// </summary>
public sealed class Bow : MonoBehaviour
{
    /// <summary>Speed a bolt leaves the crossbow with, world units per second.</summary>
    public const float BoltSpeed = 350f;

    public int ammo;
    public float _delay = 0.5f;
    private Survivor? _survivor;
    public Animator? _animator;
    public SphereCollider _collider = null!;
    public Transform _bow = null!;
    public Prefab _bolt = null!;
    public Transform parrent = null!;
    private bool inShot = true;

    /// <summary>The survivor aimed at, if any.</summary>
    public Survivor? Target => _survivor;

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
        if (inShot) StartCoroutine(BowShot());
    }

    private IEnumerator BowShot()
    {
        inShot = false;
        _animator?.SetTrigger("Hit");
        yield return new WaitForSeconds(_delay);
        Fire();
        // A live survivor is dropped so the next bolt picks afresh; the hypnotised one (alive, switched off) is kept.
        if (_survivor is not null && (_survivor.GetHealth <= 0 || _survivor.enabled)) _survivor = null;
        inShot = true;
        ammo -= 1;
    }

    private void Fire()
    {
        var bolt = Instantiate(_bolt, _bow);
        bolt.GetComponent<Rigidbody>()!.AddRelativeForce(new Vector3(0, 0, BoltSpeed), ForceMode.VelocityChange);
        bolt.transform.SetParent(parrent, true);
    }
}
