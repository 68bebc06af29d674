namespace SlayerCamp.Game;

/// <summary>
/// The Slayer's balance numbers in one place, read by <see cref="SlayerMove"/>, <see cref="Attack"/> and
/// <see cref="SlayerPrefab"/>. The upgrade steps apply per saved upgrade level, which starts at 1.
/// </summary>
public static class SlayerTuning
{
    /// <summary>World units per second at full stick before the speed upgrade; faster than survivors run, so a chase can be won.</summary>
    public const float Speed = 5f;

    /// <summary>World units per second added per speed upgrade level.</summary>
    public const float SpeedPerUpgradeLevel = 0.1f;

    /// <summary>Fraction of the remaining turn closed per physics step: 90 % of a turn in under half a second.</summary>
    public const float RotationSpeed = 0.1f;

    /// <summary>Weapon damage before the damage upgrade: two hits kill a fresh survivor.</summary>
    public const float Damage = 50f;

    /// <summary>Damage added per damage upgrade level.</summary>
    public const float DamagePerUpgradeLevel = 0.1f;

    /// <summary>Seconds between swings.</summary>
    public const float HitTime = 1.5f;

    /// <summary>World units of the reach sphere that starts a swing when a survivor is inside it.</summary>
    public const float AttackRadius = 1.3f;

    /// <summary>Seconds from the roar at the level's start to its embers and red vignette, so they follow the roar.</summary>
    public const float RageDelay = 0.3f;

    /// <summary>Seconds between hide taunts.</summary>
    public const float HideTauntInterval = 5f;
}
