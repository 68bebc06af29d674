namespace SlayerCamp.Game;

/// <summary>Receives the Slayer's animation events: the poofs and the swing's damage window.</summary>
public sealed class AnimatorEventSlayer : MonoBehaviour
{
    private static readonly WorldSlot<float> WaponDamage = new();

    /// <summary>The weapon's damage, set by the attack on its first frame; one value per world.</summary>
    public static float waponDamage
    {
        get => WaponDamage.Value;
        set => WaponDamage.Value = value;
    }

    public ParticleSystem? _leftPoof;
    public ParticleSystem? _rightPoof;
    public ParticleSystem? _waponTrail;

    public void LeftPoof() => _leftPoof?.Play();

    public void RightPoof() => _rightPoof?.Play();

    public void DamageOn()
    {
        Saw.damage = waponDamage;
        _waponTrail?.Play();
        Sounds.PlayAt(SoundCue.Swing, transform.position, 0.7f);
    }

    public void DamageOff()
    {
        Saw.damage = 0;
        _waponTrail?.Stop();
    }
}
