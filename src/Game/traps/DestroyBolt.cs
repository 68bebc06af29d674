namespace SlayerCamp.Game;

/// <summary>A crossbow bolt: on its first contact it hurts the survivor in play it struck, if any, and vanishes.</summary>
public class DestroyBolt : MonoBehaviour
{
    private static readonly WorldSlot<float> Damage = new();

    /// <summary>Damage of every bolt, one value per world; each turret writes it when it starts.</summary>
    public static float damage
    {
        get => Damage.Value;
        set => Damage.Value = value;
    }

    protected override void OnCollisionEnter(Collision collision) => Strike(collision.gameObject);

    /// <summary>The bolt's one contact: a survivor in play struck on its own object is hurt; the bolt goes either way.</summary>
    protected virtual void Strike(GameObject struck)
    {
        foreach (var survivor in LevelComtroler.Instance.GetSurvivor)
        {
            if (survivor.gameObject != struck) continue;
            survivor.Hit(damage, false);
            break;
        }
        gameObject.SetActive(false);
    }
}
