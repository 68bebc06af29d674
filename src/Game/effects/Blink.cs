namespace SlayerCamp.Game;

/// <summary>A warning lamp that blinks on game time: lit for the first half of every period.</summary>
public sealed class Blink : MonoBehaviour
{
    public MeshRenderer _lamp = null!;
    public float _period = 0.6f;

    protected override void Update() => _lamp.enabled = Time.time % _period < _period / 2;
}
