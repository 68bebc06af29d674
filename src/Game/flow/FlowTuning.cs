namespace SlayerCamp.Game;

/// <summary>The game flow's numbers in one place, read by <see cref="GameC"/>.</summary>
public static class FlowTuning
{
    /// <summary>Frames per second the window aims for.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Highest level counter that starts straight into a level (the two tutorial levels); above it the game opens on the meta menu.</summary>
    public const int LastLevelWithoutMenu = 1;

    /// <summary>Highest level counter a tester may jump to (option or console); far above it the counter would wrap after enough wins.</summary>
    public const int MaxLevelCounter = 99_999;

    /// <summary>Seconds after the init step before the banner ad is asked for.</summary>
    public const float BannerDelay = 5f;

    /// <summary>Level counter from which the mine is unlocked after a won level.</summary>
    public const int MineOpensAtLevel = 3;

    /// <summary>Level counter from which the crossbow turret is unlocked after a won level.</summary>
    public const int CrossbowOpensAtLevel = 10;
}
