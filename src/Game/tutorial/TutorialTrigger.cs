namespace SlayerCamp.Game;

/// <summary>A tutorial's start: the first body through starts stage one and reports it, once.</summary>
public sealed class TutorialTrigger : MonoBehaviour
{
    public int _tutorialN = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        TutorialControler.Instance.StarTutorial();
        gameObject.SetActive(false);
        AmplitudeHelper.Inctance?.TutorialNStarted(_tutorialN);
    }
}
