namespace SlayerCamp.Game;

/// <summary>
/// The survivor's balance numbers in one place, read by <see cref="Survivor"/> and <see cref="SurvivorPrefab"/>.
/// Their running speed is per level, in the level files.
/// </summary>
public static class SurvivorTuning
{
    /// <summary>Health points at start: two plain weapon hits (50 each) kill.</summary>
    public const float MaxHealth = 100f;

    /// <summary>Divisor of the top speed once hurt: about 91 %, the same after every hit, so a hurt survivor can still get away.</summary>
    public const float SlowDownCoef = 1.1f;

    /// <summary>World units a weapon hit throws a free survivor straight away from the Slayer: far enough to need a new chase.</summary>
    public const float KnockBackDistance = 10f;

    /// <summary>Seconds the knock-back slide takes.</summary>
    public const float KnockBackTime = 0.5f;

    /// <summary>Coins a kill pays, before the income upgrade.</summary>
    public const int KillCoins = 10;

    /// <summary>Seconds of each half of the hurt flicker (in, then out).</summary>
    public const float HurtFlickerTime = 0.05f;

    /// <summary>Camera shake factor on a hit that does not kill: small, so a hit does not read as a kill.</summary>
    public const float HurtShakeAmplitude = 0.15f;

    /// <summary>Seconds of the hurt shake.</summary>
    public const float HurtShakeTime = 0.15f;

    /// <summary>Camera shake factor on a kill: ten times a hurt's.</summary>
    public const float DeathShakeAmplitude = 1.5f;

    /// <summary>Seconds of the kill shake.</summary>
    public const float DeathShakeTime = 0.3f;

    /// <summary>World units of the navigation agent's radius; the navigation mesh is baked for it, so survivors keep clear of walls.</summary>
    public const float AgentRadius = 0.4f;

    /// <summary>World units per second squared: reaches running speed in a fraction of a second, so turns at a flee look sharp.</summary>
    public const float AgentAcceleration = 24f;

    /// <summary>Degrees per second the agent turns.</summary>
    public const float AgentAngularSpeed = 720f;

    /// <summary>World units short of the destination at which a survivor counts as arrived and chooses again.</summary>
    public const float StoppingDistance = 0.6f;
}
