namespace SlayerCamp.Game;

/// <summary>
/// The level referee's and the coin counter's balance numbers in one place, read by <see cref="LevelComtroler"/>
/// and <see cref="CoinControler"/>.
/// </summary>
public static class LevelTuning
{
    /// <summary>World units from the Slayer under which a survivor choosing where to go flees instead of repairing.</summary>
    public const float AgrDistanse = 3f;

    /// <summary>Degrees: a flee point must lie more than this from the direction towards the Slayer, so nobody flees into it.</summary>
    public const float SafePointMinAngle = 45f;

    /// <summary>Seconds between the deciding moment and the end of the level, so the last kill or repair is seen.</summary>
    public const float EndPause = 1f;

    /// <summary>Share of a base payment added per income upgrade level (truncated to whole coins).</summary>
    public const float IncomeBonusPerLevel = 0.1f;
}
