using System.Collections;

namespace SlayerCamp.Game;

/// <summary>The Slayer's attack range: swings whenever a survivor is inside and the weapon is ready.</summary>
public class Attack : MonoBehaviour
{
    public float _damage = SlayerTuning.Damage;
    public float hitTime = SlayerTuning.HitTime;
    public bool isHit = true;

    protected override void Start() =>
        AnimatorEventSlayer.waponDamage = _damage + SLS.Data.Slayer.UpgradeLvl[0] * SlayerTuning.DamagePerUpgradeLevel;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Survivor") && isHit) StartCoroutine(Hit());
    }

    /// <summary>The Slayer whose swing plays: the level referee's.</summary>
    protected virtual SlayerMove Slayer => LevelComtroler.Instance.GetSlayer;

    public virtual IEnumerator Hit()
    {
        isHit = false;
        Slayer.GetAnimator.SetTrigger("Hit");
        yield return new WaitForSeconds(hitTime);
        isHit = true;
    }
}
