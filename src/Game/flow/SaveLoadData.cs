namespace SlayerCamp.Game;

/// <summary>Root of the saved state; a new one holds every default.</summary>
public sealed class SaveLoadData
{
    public GameData Game = new();
    public SettingsData Settings = new();
    public SkinData Skins = new();
    public TrapData Traps = new();
    public SlayerData Slayer = new();
}
