namespace SlayerCamp.Game;

/// <summary>
/// An AI runner: asks the level controller where to go every physics step, runs there on its agent,
/// takes hits with knock-back, flickers and slows when hurt, and falls as a ragdoll when its health runs out.
/// </summary>
public class Survivor : MonoBehaviour
{
    public const float KnockBackDistance = SurvivorTuning.KnockBackDistance;
    public const float KnockBackTime = SurvivorTuning.KnockBackTime;
    public const int KillCoins = SurvivorTuning.KillCoins;
    // Strong enough to show in a still frame: our overlay mixes the tint over the body by its alpha.
    public static readonly Color HurtTint = new(1, 0.08f, 0.05f, 0.7f);

    public Rigidbody[] _regDoll = [];
    public Collider[] _colliders = [];
    public HealthBar? _healthBar;
    public NavMeshAgent _path = null!;
    private Vector3 _destination;
    public ParticleSystem? _FXDeath;
    public ParticleSystem? _FXHit;
    public ParticleSystem? _FXHitSplash;
    public MeshRenderer _body = null!;
    public Animator? _animator;
    public NameBar? _nameText;
    public HitFeedback? _hitFeedback;
    public float _slowDownCoef = SurvivorTuning.SlowDownCoef;
    public bool inTrap;
    public bool InRun;
    public float maxHealth = SurvivorTuning.MaxHealth;
    private float health;
    private float maxSpeed;
    private Material _flickMaterial = null!;
    private Flicker _flicker = null!;
    private Tween _knockBack = null!;
    private bool deth;

    public Vector3 Destination { get => _destination; set => _destination = value; }

    /// <summary>What the destination belongs to (a generator or the exit); null for a flee point.</summary>
    public Transform? Target { get; set; }

    public float GetHealth => health;
    public Animator? GetAnimator => _animator;

    protected override void Start()
    {
        _flickMaterial = _body.materials[1];
        _flicker = new Flicker(_flickMaterial, HurtTint, SurvivorTuning.HurtFlickerTime);
        _knockBack = SurvivorBody.Slide(transform);
        foreach (var body in _regDoll) body.isKinematic = true;
        health = maxHealth;
        _healthBar?.SetHealth(maxHealth, maxHealth);
        maxSpeed = _path.speed;
    }

    protected override void FixedUpdate()
    {
        if (_path.enabled)
        {
            var level = LevelComtroler.Instance;
            // A target repaired, broken back or gone is chosen again at once, so nobody waits at a finished generator.
            if (InRun && !level.TargetHolds(this)) InRun = false;
            if (!InRun) level.SetDestination(this);
            if (_path.destination != _destination) _path.SetDestination(_destination);
            if (_path.remainingDistance < _path.stoppingDistance) InRun = false;
        }
        _animator?.SetFloat("RunSpeed", _path.velocity.Lenght());
    }

    public void InTrap()
    {
        inTrap = true;
        // Caught mid knock-back, it stays where the trap holds it instead of sliding on out of reach.
        Tweens.Kill(transform);
        _animator?.SetTrigger("inTrap");
    }

    public void SetSpeed(float speed) => _path.speed = speed;

    public void SetDestination(Vector3 position)
    {
        if (_path.enabled) _path.SetDestination(position);
    }

    public void SetStop() => _path.enabled = false;

    public void SetMove() => _path.enabled = true;

    public void Hit(float damage, bool force)
    {
        if (health <= 0) return;
        if (force && !inTrap) KnockBack();
        InRun = false;
        _animator?.SetTrigger("Hit");
        if (damage != 0)
        {
            _FXHitSplash?.Play();
            _FXHit?.Play();
        }
        health -= damage;
        _path.speed = maxSpeed / _slowDownCoef;
        _animator?.SetBool("LowHealth", true);
        _healthBar?.SetHealth(health, maxHealth);
        _hitFeedback?.Hurt(killed: health <= 0);
        if (health > 0)
        {
            StopAllCoroutines();
            _flicker.Play(this);
            CinemaScreenShaker.Instance.ShakeIt(SurvivorTuning.HurtShakeAmplitude, SurvivorTuning.HurtShakeTime);
        }
        else if (!deth)
        {
            Death();
        }
    }

    private void KnockBack()
    {
        if (SurvivorBody.KnockBack(transform, LevelComtroler.Instance.GetSlayerTransform.position, _knockBack)) Taptic.Light();
    }

    private void Death()
    {
        CinemaScreenShaker.Instance.ShakeIt(SurvivorTuning.DeathShakeAmplitude, SurvivorTuning.DeathShakeTime);
        deth = true;
        LevelComtroler.Instance.KillSurvivor(this);
        SurvivorBody.Fall(_path, _healthBar, _colliders, _animator, _regDoll, _FXDeath);
        CoinControler.Instance.Coin(KillCoins);
        enabled = false;
        KillPhrases.Instance?.ShowText();
    }

    public void SetName(string name) => _nameText?.SetData(name);
}
