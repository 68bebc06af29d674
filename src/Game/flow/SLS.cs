namespace SlayerCamp.Game;

/// <summary>Short access to the saved state for the whole game.</summary>
public static class SLS
{
    public static SaveLoadData Data => SaveLoadSystem.Instance.Data;

    /// <summary>Writes the whole saved state now.</summary>
    public static void Save() => SaveLoadSystem.Instance?.Save();
}
