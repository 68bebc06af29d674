namespace SlayerCamp.Game;

/// <summary>Closes the camp gate behind the first body through, once.</summary>
public sealed class CloseGate : MonoBehaviour
{
    public MoveUpDown _gate = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        _gate.MoveUp();
        Sounds.PlayAt(SoundCue.Gate, _gate.transform.position);
        Destroy(gameObject);
    }
}
