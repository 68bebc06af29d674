/*
 * Holds two saved switches that start on; changing one through Value saves before notifying.
 */
namespace SlayerCamp.Game;

/// <summary>The settings panel's toggles.</summary>
public sealed class SettingsData
{
    public StoredValue<bool> SoundEnabled = new(true);
    public StoredValue<bool> VibrationEnabled = new(true);
}
