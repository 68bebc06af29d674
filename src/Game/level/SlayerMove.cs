using System.Collections;

namespace SlayerCamp.Game;

/// <summary>
/// Drives the Slayer: every physics step the joystick direction becomes the body's horizontal
/// velocity (world axes) and the facing eases towards the direction of travel.
/// </summary>
public sealed class SlayerMove : MonoBehaviour
{
    public const float RageDelay = SlayerTuning.RageDelay;

    public float _speed = SlayerTuning.Speed;
    public float _rotationSpeed = SlayerTuning.RotationSpeed;
    public Transform? _CameraTransform;
    public Animator _animator = null!;
    public GameObject? _rageParticle;
    public ParticleSystem? _bobleKill;
    public ParticleSystem? _bobleHide;
    public bool _inMove = true;
    private Rigidbody _rigidbody = null!;
    private Action? _showRage;

    public Animator GetAnimator => _animator;
    public float Velocity => _rigidbody.velocity.Lenght();

    protected override void Start()
    {
        _rigidbody = GetComponent<Rigidbody>()!;
        // Saved level 1 already counts: with the default speed it gives 5 + 1 * 0.1 = 5.1.
        _speed += SLS.Data.Slayer.UpgradeLvl[1] * SlayerTuning.SpeedPerUpgradeLevel;
    }

    protected override void FixedUpdate()
    {
        if (!_inMove) return;
        var joystick = InputSystem.Instance.GetJoystic;
        // A disabled joystick counts as a centred one, so the body is stopped instead of keeping
        // its last velocity.
        Move(joystick.enabled ? joystick.Direction : Vector2.Zero);
        if (_CameraTransform is not null) _CameraTransform.position = _rigidbody.position;
        _animator.SetFloat("RunSpeed", _rigidbody.velocity.Lenght());
    }

    private void Move(Vector2 direction)
    {
        _rigidbody.velocity = new Vector3(direction.X, 0, direction.Y) * _speed;
        // A stick at rest gives no direction to look along, so the last facing is kept.
        if (direction.LengthSquared() < 1e-10f) return;
        var look = Quat.LookRotation(new Vector3(direction.X, 0, direction.Y));
        // At 0.1 each step leaves about 90 % of the turn, so 22 steps leave roughly a tenth.
        _rigidbody.MoveRotation(Quat.LerpUnclamped(_rigidbody.rotation, look, _rotationSpeed));
    }

    public void Rage()
    {
        StartRage();
        _bobleKill?.Play();
        _animator.SetTrigger("Rage");
    }

    public void RageAnim()
    {
        StartRage();
        _animator.SetTrigger("Rage");
    }

    // The rage routine: a delayed call bound once, as every kill starts one.
    private void StartRage() => Invoke(_showRage ??= ShowRage, RageDelay);

    private void ShowRage()
    {
        _rageParticle?.SetActive(true);
        MenuUI.Instance.Vignette();
    }

    /// <summary>The hide taunt: a speech bubble every <see cref="SlayerTuning.HideTauntInterval"/> seconds for as long as the Slayer lives.</summary>
    public IEnumerator CantHide()
    {
        while (true)
        {
            yield return new WaitForSeconds(SlayerTuning.HideTauntInterval);
            _bobleHide?.Play();
        }
    }
}
