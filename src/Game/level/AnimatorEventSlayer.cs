namespace SlayerCamp.Game;

/// <summary>Receives the Slayer's animation events: the poofs and the swing's damage window.</summary>
public sealed class AnimatorEventSlayer : MonoBehaviour
{
    public static float waponDamage;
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
