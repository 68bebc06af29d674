namespace SlayerCamp.Game;

/// <summary>A survivor turned by the hypnosis trap into a hunter of the others.</summary>
public sealed class Killer : MonoBehaviour
{
    public NavMeshAgent _agent = null!;

    public void SetMove() => _agent.enabled = true;
}
