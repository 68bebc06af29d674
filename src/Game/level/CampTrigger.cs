namespace SlayerCamp.Game;

/// <summary>At the camp's opening: the first body through starts the level, once.</summary>
public sealed class CampTrigger : MonoBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        LevelComtroler.Instance.StartLevel();
        Sounds.Play(SoundCue.LevelStart, 0.7f);
        gameObject.SetActive(false);
    }
}
