namespace SlayerCamp.Game;

/// <summary>A crossbow bolt: on its first contact it hurts the survivor in play it struck, if any, and vanishes.</summary>
public class DestroyBolt : MonoBehaviour
{
    /// <summary>Damage of every bolt; each turret writes it when it starts.</summary>
    public static float damage;

    protected override void OnCollisionEnter(Collision collision)
    {
        foreach (var survivor in LevelComtroler.Instance.GetSurvivor)
        {
            if (survivor.gameObject != collision.gameObject) continue;
            survivor.Hit(damage, false);
            break;
        }
        gameObject.SetActive(false);
    }
}
