namespace SlayerCamp.Game;

/// <summary>The weapon blade: while the swing's damage window is open, the first survivor it touches is hit.</summary>
public class Saw : MonoBehaviour
{
    private static readonly WorldSlot<float> Damage = new();

    /// <summary>Damage of the open swing window, 0 while it is closed; one value per world, shared by every blade.</summary>
    public static float damage
    {
        get => Damage.Value;
        set => Damage.Value = value;
    }

    public bool inHit = true;

    protected override void OnTriggerEnter(Collider other) => Contact(other);

    protected virtual void Contact(Collider other)
    {
        if (!inHit || !other.CompareTag("Survivor")) return;
        inHit = false;
        if (damage != 0)
        {
            Hurt(other, damage);
            damage = 0;
        }
        inHit = true;
    }

    /// <summary>The open swing's blow on the body it touched.</summary>
    protected virtual void Hurt(Collider body, float blow) => body.GetComponent<Survivor>()?.Hit(blow, true);
}
