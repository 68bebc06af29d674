namespace SlayerCamp.Game;

/// <summary>Switches an effect's object off once its particles have played out, so switching it on plays it again.</summary>
public sealed class SwitchOffWhenDone : MonoBehaviour
{
    private ParticleSystem _particles = null!;

    protected override void Awake() => _particles = GetComponent<ParticleSystem>()!;

    protected override void Update()
    {
        if (_particles.isStopped) gameObject.SetActive(false);
    }
}
