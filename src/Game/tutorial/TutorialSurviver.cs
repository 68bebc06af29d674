namespace SlayerCamp.Game;

/// <summary>A scripted tutorial survivor that runs only where it is sent.</summary>
public sealed class TutorialSurviver : MonoBehaviour
{
    public NavMeshAgent _path = null!;

    public void SetDestination(Vector3 position)
    {
        if (_path.enabled) _path.SetDestination(position);
    }
}
