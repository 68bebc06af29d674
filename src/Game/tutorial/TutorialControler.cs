namespace SlayerCamp.Game;

/// <summary>The referee of a tutorial level: its scripted survivors.</summary>
public sealed class TutorialControler : MonoSingleton<TutorialControler>
{
    public List<TutorialSurviver> _survivors = new();

    public List<TutorialSurviver> GetSurvivors => _survivors;
}
