namespace SlayerCamp.Game;

/// <summary>
/// The generator's balance numbers in one place, read by <see cref="Generator"/>.
/// A repair increment starts every physics step (50 a second) while a fixer is inside, so one fixer adds
/// <see cref="FixSpeedStep"/> × 50 = 2.5 progress a second: 40 s from 0 to <see cref="FullFix"/>, two fixers 20 s.
/// </summary>
public static class GeneratorTuning
{
    /// <summary>Seconds each repair increment waits before it lands, so progress keeps rising briefly after fixers leave.</summary>
    public const float IncrementDelay = 0.3f;

    /// <summary>Progress one active fixer adds per increment, that is per physics step.</summary>
    public const float FixSpeedStep = 0.05f;

    /// <summary>Progress at which the generator is repaired.</summary>
    public const float FullFix = 100f;

    /// <summary>Seconds between the Slayer walking into a repaired generator and its repair dropping back to zero.</summary>
    public const float BreakDelay = 0.5f;

    /// <summary>Coins a break pays, before the income upgrade: half a kill.</summary>
    public const int BreakCoins = 5;

    /// <summary>Seconds of each half of the break flicker (in, then out).</summary>
    public const float BreakFlickerTime = 0.1f;
}
