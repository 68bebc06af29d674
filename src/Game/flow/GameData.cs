/*
 * Holds the progress cells saved under "Game", each starting at zero or false.
 */
namespace SlayerCamp.Game;

/// <summary>Progress and coins.</summary>
public sealed class GameData
{
    public StoredValue<int> Level = new(0);
    public StoredValue<int> Coins = new(0);
    public StoredValue<int> Enviroment = new(0);
    public StoredValue<bool> TutorialShown = new(false);
}
