namespace SlayerCamp.Game;

/// <summary>One hint on the screen: it plays by switching its own object on and stops by switching it off, which ends its animations.</summary>
public abstract class TutorialItem : MonoBehaviour
{
    public virtual void Play() => gameObject.SetActive();

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "The hint keeps the operation name it was given.")]
    public virtual void Stop() => gameObject.SetInactive();
}
