namespace SlayerCamp.Game;

/// <summary>The tutorial levels' numbers in one place, read by the tutorial referee and its actors.</summary>
public static class TutorialTuning
{
    /// <summary>Seconds between the last kill and the next level (or the win panel): time to see the Slayer's win.</summary>
    public const float EndPause = 1f;

    /// <summary>Coins a tutorial level pays when it ends after the first time, before the income upgrade.</summary>
    public const int Reward = 50;

    /// <summary>Coins a tutorial generator pays when broken: twice a level's, so the lesson pays off.</summary>
    public const int BreakCoins = 10;

    /// <summary>Camera shake factor of a tutorial knock-back: every hit is felt, not only a kill.</summary>
    public const float KnockBackShakeAmplitude = 0.3f;

    /// <summary>Seconds of the knock-back shake.</summary>
    public const float KnockBackShakeTime = 0.15f;

    /// <summary>Seconds a tutorial gate takes to sink: quick, so the way on opens while the lesson is fresh.</summary>
    public const float GateTime = 1f;

    public const string KillText = "Kill the survivor";
    public const string TrapText = "Set a trap";
    public const string TrapEvent = "Trap tutorial start";
}
