namespace SlayerCamp.Game;

/// <summary>A tutorial waypoint: a tutorial survivor arriving is sent on to the next point.</summary>
public sealed class ToNextPoint : MonoBehaviour
{
    public Transform _nextPoint = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var survivor in TutorialControler.Instance.GetSurvivors)
            if (other.gameObject == survivor.gameObject) survivor.SetDestination(_nextPoint.position);
    }
}
