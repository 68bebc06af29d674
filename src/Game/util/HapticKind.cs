namespace SlayerCamp.Game;

/// <summary>The kinds of haptic feedback the game asks for.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Vibration,
    HandheldDefault,
}
