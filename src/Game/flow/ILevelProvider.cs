namespace SlayerCamp.Game;

/// <summary>Loads level and meta scenes for the level-loading controller and reports when a load is done.</summary>
public interface ILevelProvider
{
    event Action OnLevelLoaded;

    int LevelsCount { get; }

    void LoadLevel(int number);

    void Reload();

    void LoadMeta();
}
