namespace SlayerCamp.Game;

/// <summary>
/// A survivor turned by the hypnosis trap: it chases one survivor still in play at a time, and strikes every
/// active survivor that comes within its reach. Every survivor carries one, switched off.
/// </summary>
public sealed class Killer : MonoBehaviour
{
    public const float StrikeWait = 0.2f;

    public float _damedg = 10;
    public float _speed = 11;
    public NavMeshAgent _path = null!;
    public Animator? _animator;
    public GameObject _killerImage = null!;

    /// <summary>The reach in which it strikes; on only while the killer is, so unconverted survivors cost the physics nothing.</summary>
    public Collider? _reach;

    private Survivor? target;
    private Survivor? targetSurv;
    private bool isAttack = true;
    // A strike and the pause after it run as delayed calls bound once: a killer strikes every few tenths of a second.
    private Survivor? _struck;
    private Action? _strike;
    private Action? _rearm;

    /// <summary>The survivor being chased, if any.</summary>
    public Survivor? Target => target;

    public void SetMove()
    {
        _path.enabled = true;
        _path.speed = _speed;
    }

    protected override void OnEnable()
    {
        _killerImage.SetActive(true);
        if (_reach is not null) _reach.enabled = true;
    }

    protected override void OnDisable()
    {
        _killerImage.SetActive(false);
        if (_reach is not null) _reach.enabled = false;
    }

    protected override void Start()
    {
        _path = GetComponentInParent<NavMeshAgent>()!;
        _path.speed = _speed;
    }

    protected override void FixedUpdate()
    {
        var survivors = LevelComtroler.Instance.GetSurvivor;
        if (survivors.Count == 0) _killerImage.SetActive(false);
        else target ??= survivors[Random.Range(0, survivors.Count)];
        if (target is not null && _path.enabled) _path.SetDestination(target.transform.position);
        if (target is not null && !survivors.Contains(target)) target = null;
        _animator?.SetFloat("RunSpeed", _path.velocity.Length());
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!enabled || !isAttack) return;
        targetSurv = other.GetComponent<Survivor>();
        if (targetSurv is null || !targetSurv.enabled) return;
        Attack(targetSurv);
    }

    // A pause, the blow, and a pause again before the next.
    private void Attack(Survivor enemy)
    {
        isAttack = false;
        _struck = enemy;
        Invoke(_strike ??= Strike, StrikeWait);
    }

    private void Strike()
    {
        _struck!.Hit(_damedg, false);
        _struck = null;
        Invoke(_rearm ??= Rearm, StrikeWait);
    }

    private void Rearm() => isAttack = true;
}
