namespace SlayerCamp.Game;

/// <summary>Moves its object by an offset from wherever it is now; repeated calls add up.</summary>
public sealed class MoveUpDown : MonoBehaviour
{
    public Vector3 Move;
    public float duration = 3;

    public void MoveUp() => transform.TweenMove(transform.position + Move, duration);

    public void MoveDown() => transform.TweenMove(transform.position - Move, duration);
}
