namespace SlayerCamp.Game;

/// <summary>Destroys its object a set time after each switch-on (a real destruction, not a return to a pool).</summary>
public sealed class AutoDestroy : MonoBehaviour
{
    public float sec = 1.0f;

    protected override void OnEnable() => Destroy(gameObject, sec);
}
