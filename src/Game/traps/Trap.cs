namespace SlayerCamp.Game;

/// <summary>
/// The bear trap: the first survivor to step in is caught for good. It stops, takes the trap's damage once,
/// plays its trapped animation and is never knocked back again; the trap jumps onto it and snaps shut.
/// </summary>
public class Trap : MonoBehaviour
{
    public const int CatchCoins = 5;
    public const float JumpTime = 0.15f;

    public Animator? _animator;
    public float damage;
    private Survivor? _survivor;
    private Tween? _jump;
    private bool _hitted;

    protected override void Start() => damage = SLS.Data.Traps.TrapDamage.Value;

    // The jump is made stopped with a trap made ahead and played towards the catch, so a catch makes no tween.
    protected override void OnBuiltAhead() => _jump = StoppedJump();

    private Tween StoppedJump()
    {
        var jump = transform.TweenMove(Vector3.Zero, JumpTime);
        jump.Kill();
        return jump;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Survivor")) return;
        _survivor ??= other.GetComponent<Survivor>();
        // A body tagged as a survivor without the survivor's logic has nothing to catch.
        if (_survivor is null) return;
        Attack();
    }

    protected virtual void Attack()
    {
        if (_hitted) return;
        _hitted = true;
        CoinControler.Instance.Coin(CatchCoins);
        if (_animator is not null) _animator.enabled = true;
        var survivor = _survivor!;
        survivor.SetStop();
        survivor.Hit(damage, false);
        survivor.InTrap();
        (_jump ??= StoppedJump()).Restart(survivor.transform.position);
    }
}
