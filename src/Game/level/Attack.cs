namespace SlayerCamp.Game;

/// <summary>The Slayer's attack range: swings whenever a survivor is inside and the weapon is ready.</summary>
public class Attack : MonoBehaviour
{
    public float _damage = SlayerTuning.Damage;
    public float hitTime = SlayerTuning.HitTime;
    public bool isHit = true;
    private Action? _ready;

    /// <summary>
    /// Read once at start, and level 1 already adds one step of bonus.
    /// </summary>
    protected override void Start() =>
        AnimatorEventSlayer.waponDamage = _damage + SLS.Data.Slayer.UpgradeLvl[0] * SlayerTuning.DamagePerUpgradeLevel;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Survivor") && isHit) Hit();
    }

    /// <summary>The Slayer whose swing plays: the level referee's.</summary>
    protected virtual SlayerMove Slayer => LevelComtroler.Instance.GetSlayer;

    /// <summary>The swing routine: the weapon is busy for <see cref="hitTime"/>; the wait is a delayed call bound once, as swings come all level long.</summary>
    public virtual void Hit()
    {
        isHit = false;
        Slayer.GetAnimator.SetTrigger("Hit");
        Invoke(_ready ??= Ready, hitTime);
    }

    private void Ready() => isHit = true;
}
