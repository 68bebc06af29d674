namespace SlayerCamp.Game;

/// <summary>Moves its object by an offset from wherever it is now; repeated calls add up.</summary>
public sealed class MoveUpDown : MonoBehaviour
{
    public Vector3 Move;
    public float duration = 3;

    public void MoveUp() => MoveBy(Move);

    public void MoveDown() => MoveBy(-Move);

    // Each move adds its own progress to the position, so a call during a move under way adds a full offset.
    private void MoveBy(Vector3 offset)
    {
        var moved = Vector3.Zero;
        Tweens.To(() => moved, v =>
        {
            transform.position += v - moved;
            moved = v;
        }, offset, duration, transform);
    }
}
