namespace SlayerCamp.Game;

/// <summary>A constant spin: every physics step the object turns by the given Euler angles in its own axes.</summary>
public sealed class Rotate : MonoBehaviour
{
    public Vector3 _rotetion;

    protected override void FixedUpdate() => transform.Rotate(_rotetion);
}
