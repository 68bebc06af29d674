/*
 * Holds a tutorial survivor's health and movement, driven by calls from outside. Hit is the
 * centre: it lowers health, slows the agent and plays the feedback, then either flickers or goes
 * on to Death, which reports to the referee and hands the body to SurvivorBody.Fall. Start must
 * run before the first hit, since it sets the health and the full speed that Hit works from.
 */
namespace SlayerCamp.Game;

/// <summary>
/// A scripted survivor of a tutorial level: it runs only where it is sent and stays where it arrives; every hit
/// with force knocks it back and shakes the camera; its death opens its gate and pays nothing.
/// </summary>
public sealed class TutorialSurviver : MonoBehaviour
{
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
    public MoveUpDown? _gate;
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

    public float GetHealth => health;
    public Animator? GetAnimator => _animator;

    protected override void Start()
    {
        _flickMaterial = _body.materials[1];
        _flicker = new Flicker(_flickMaterial, Survivor.HurtTint, SurvivorTuning.HurtFlickerTime);
        // One slide is made here and handed to every knock-back.
        _knockBack = SurvivorBody.Slide(transform);
        foreach (var body in _regDoll) body.isKinematic = true;
        health = maxHealth;
        _healthBar?.SetHealth(maxHealth, maxHealth);
        maxSpeed = _path.speed;
    }

    // No choice of its own: it goes where the script sends it.
    protected override void FixedUpdate() => _animator?.SetFloat("RunSpeed", _path.velocity.Lenght());

    public void InTrap()
    {
        inTrap = true;
        // Stops a knock-back slide still moving the body, so it stays in the trap.
        Tweens.Kill(transform);
        _animator?.SetTrigger("inTrap");
    }

    /// <summary>
    /// Lasts only until the next hit, which sets the speed from maxSpeed again.
    /// </summary>
    public void SetSpeed(float speed) => _path.speed = speed;

    public void SetDestination(Vector3 position)
    {
        // A destination given while the agent is off is dropped, not remembered, so SetMove has to
        // come first.
        if (_path.enabled) _path.SetDestination(position);
    }

    public void SetStop() => _path.enabled = false;

    public void SetMove() => _path.enabled = true;

    public void Hit(float damage, bool force)
    {
        // Health is also zero until Start has run, so an earlier hit does nothing.
        if (health <= 0) return;
        if (force) KnockBack();
        InRun = false;
        _animator?.SetTrigger("Hit");
        // A hit without damage skips only these effects; it still slows the survivor and plays the
        // rest.
        if (damage != 0)
        {
            _FXHitSplash?.Play();
            _FXHit?.Play();
        }
        // Never below zero: 30 health and 50 damage leave 0.
        health = health - damage > 0 ? health - damage : 0;
        // Divided from the full speed, not the current one, so hits do not add up: with speed 6
        // and a coefficient of 2, it is 3 after any number of hits.
        _path.speed = maxSpeed / _slowDownCoef;
        _animator?.SetBool("LowHealth", true);
        _healthBar?.SetHealth(health, maxHealth);
        _hitFeedback?.Hurt(killed: health <= 0);
        if (health > 0)
        {
            // Ends a flicker still running before the next begins.
            StopAllCoroutines();
            _flicker.Play(this);
        }
        else if (!deth)
        {
            Death();
        }
    }

    // Trapped or not: the tutorial shows every blow.
    private void KnockBack()
    {
        SurvivorBody.KnockBack(transform, TutorialControler.Instance.GetSlayer.transform.position, _knockBack);
        CinemaScreenShaker.Instance.ShakeIt(TutorialTuning.KnockBackShakeAmplitude, TutorialTuning.KnockBackShakeTime);
        Taptic.Light();
    }

    private void Death()
    {
        _gate?.MoveDown();
        deth = true;
        // Takes it off the referee's list, so LookUp finds it no more; for the last survivor this
        // call also ends the level.
        TutorialControler.Instance.KillSurvivor(this);
        SurvivorBody.Fall(_path, _healthBar, _colliders, _animator, _regDoll, _FXDeath);
        enabled = false;
    }
}
